using Pairloom.Engine;

namespace Pairloom.Content;

public sealed partial class SpecialPack
{
    /// <summary>One special pack: its name and the templates its levels are poured from, in load order.</summary>
    public sealed class Pack
    {
        public string packName = "";
        public List<ObjectTemplate> objectList = new();
    }
}
