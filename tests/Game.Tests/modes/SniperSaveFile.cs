using System.Formats.Nrbf;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The sniper save stream read back for assertions: as the record's JSON text, and its root's members.</summary>
internal static class SniperSaveFile
{
    public static string Text(string path)
    {
        Assert.True(GameSaveRecord.TryRead(File.ReadAllBytes(path), out var record, out var problem, out var wasText), problem);
        Assert.False(wasText, "the save is still text");
        return JsonRecords.Write(record!);
    }

    public static string[] Members(string path)
    {
        using var stream = File.OpenRead(path);
        return ((ClassRecord)NrbfDecoder.Decode(stream)).MemberNames.ToArray();
    }
}
