namespace Tolvane;

/// <summary>A component whose record the save registry keeps.</summary>
public interface ISaveData
{
    /// <summary>The record to save: a plain object serialised field by field.</summary>
    object GetData();

    /// <summary>Restores from the record's JSON text; an empty text means nothing was saved.</summary>
    void SetData(string data);

    void RegisterSaveData();

    /// <summary>Set by the component whenever its record changes; cleared by a save.</summary>
    bool DataChanged { get; set; }
}
