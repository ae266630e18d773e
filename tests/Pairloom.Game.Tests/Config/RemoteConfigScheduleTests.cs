/*
 * Assigns schedule texts such as "12|6" to RemoteConfigMgr's static specialLevel and eggLevel and
 * checks the start and distance read back from them. No fetch is involved, since the numbers
 * follow from the assigned text.
 */
using Pairloom.Config;
using Pairloom.Engine;

namespace Pairloom.Game.Tests.Config;

/// <summary>The start and distance read from the "first|distance" schedule texts.</summary>
public sealed class RemoteConfigScheduleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each part falls back alone, so "x|3" keeps its 3, but a lone "12" loses even its valid
    /// number. 99999999999 does not fit an int and becomes -1.
    /// </summary>
    [Theory]
    [InlineData("-1|-1", -1, -1)]
    [InlineData("12|6", 12, 6)]
    [InlineData("12|6|9", 12, 6)]   // parts beyond the second are ignored
    [InlineData("12", -1, -1)]      // fewer than two parts
    [InlineData("", -1, -1)]
    [InlineData("x|3", -1, 3)]
    [InlineData("3|x", 3, -1)]
    [InlineData("|", -1, -1)]
    [InlineData("1.5|2", -1, 2)]
    [InlineData(" 7 | 14 ", 7, 14)]
    [InlineData("99999999999|1", -1, 1)]
    public void Each_part_is_a_whole_number_or_minus_one(string schedule, int start, int distance)
    {
        RemoteConfigMgr.specialLevel = schedule;
        RemoteConfigMgr.eggLevel = schedule;

        Assert.Equal((start, distance), (RemoteConfigMgr.specialLevel_Start, RemoteConfigMgr.specialLevel_Distant));
        Assert.Equal((start, distance), (RemoteConfigMgr.eggLevel_Start, RemoteConfigMgr.eggLevel_Distant));
    }
}
