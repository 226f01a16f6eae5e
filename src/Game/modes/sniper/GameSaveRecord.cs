/*
 * Turns a GameSaveData into bytes and back. Write is one nested expression in which each callback
 * supplies the values of one object, in the order of the NrbfMember list declared for it, so lists
 * and callbacks must change together. TryRead looks at the first non-blank byte to choose between
 * JSON and the binary decoder, and both roads end in Gap, which rejects records with null entries.
 * TryDecode looks members up by name and walks both kinds of table through Pairs. Saved runs the
 * save file through TryRead and prints the result as JSON.
 */
using System.Formats.Nrbf;
using Zarnik.Engine;

/// <summary>
/// The sniper save record as one MS-NRBF stream: the root <see cref="GameSaveData"/> with its seven members in
/// declaration order (the gun table and the mode list as references, the five integers inline), then the gun table,
/// the mode list, each <see cref="GunsModelData"/> and its table, in the platform's member layouts of a generic
/// dictionary (Version, Comparer, HashSize, KeyValuePairs) and a generic list (_items, _size, _version). Written by our
/// own encoder and read with a decoder that creates no types. A JSON record this game wrote earlier is still read.
/// Reading refuses a record the gun and mode operations could not use (a null gun entry or upgrade table, a null mode
/// name).
/// </summary>
public static class GameSaveRecord
{
    /// <summary>
    /// Goes into the stream as the library of the game's own classes and into the generic type
    /// names below. TryDecode compares only the root's type name, not this library name.
    /// </summary>
    public const string Library = "Zarnik.Game";
    private const string Mscorlib = "mscorlib";
    private const string StringName = "System.String, " + Mscorlib;
    /// <summary>
    /// The first '[' matters: Dictionary cuts the name there and reuses the type arguments for the
    /// pair class.
    /// </summary>
    private const string GunsClass = "System.Collections.Generic.Dictionary`2[[" + StringName + "],[GunsModelData, " + Library + "]]";
    private const string UpdateClass = "System.Collections.Generic.Dictionary`2[[" + StringName + "],[System.Int32, " + Mscorlib + "]]";
    private const string ModesClass = "System.Collections.Generic.List`1[[" + StringName + "]]";
    private const string ComparerClass = "System.Collections.Generic.GenericEqualityComparer`1[[" + StringName + "]]";

    /// <summary>
    /// Write emits values in exactly this order and TryDecode asks for these names, so a new member
    /// needs a change in all three places.
    /// </summary>
    private static readonly NrbfMember[] RootMembers =
    [
        NrbfMember.System("gunsModels", GunsClass),
        NrbfMember.System("modes", ModesClass),
        NrbfMember.Int("selectedGun"),
        NrbfMember.Int("totalLevelsUnlocked"),
        NrbfMember.Int("totalLevelsUnlockedAirport"),
        NrbfMember.Int("totalLevelsUnlockedZombieMode"),
        NrbfMember.Int("totalLevelsUnlockedSpecialMode"),
    ];

    private static readonly NrbfMember[] GunMembers = [NrbfMember.System("update", UpdateClass)];

    private static readonly NrbfMember[] ListMembers = [NrbfMember.Strings("_items"), NrbfMember.Int("_size"), NrbfMember.Int("_version")];

    // The table sizes a growing dictionary of the platform goes through.
    private static readonly int[] Primes = [3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521];

    /// <summary>
    /// A null gun table or mode list is written as a null reference, which TryDecode turns back
    /// into null rather than into an empty collection.
    /// </summary>
    public static byte[] Write(GameSaveData record) =>
        NrbfWriter.Write((w, rootId) => w.Class(rootId, "GameSaveData", Library, RootMembers, v =>
        {
            if (record.gunsModels is { } guns)
                v.Reference((d, id) => Dictionary(d, id, GunsClass, guns, NrbfMember.Of("value", "GunsModelData", Library),
                    (x, gun) => x.Reference((g, gid) => g.Class(gid, "GunsModelData", Library, GunMembers, m =>
                        m.Reference((u, uid) => Dictionary(u, uid, UpdateClass, gun.update, NrbfMember.Int("value"), (y, level) => y.Int(level)))))));
            else v.Null();
            if (record.modes is { } modes)
                v.Reference((l, id) => l.Class(id, ModesClass, null, ListMembers, m =>
                {
                    // The array is sized by ListCapacity, not by the count, so _size has to say
                    // how many slots hold names.
                    m.Reference((a, aid) => a.StringArray(aid, modes, NrbfWriter.ListCapacity(modes.Count)));
                    m.Int(modes.Count);
                    // This is _version, filled with the count; TryDecode does not read it.
                    m.Int(modes.Count);
                }));
            else v.Null();
            v.Int(record.selectedGun);
            v.Int(record.totalLevelsUnlocked);
            v.Int(record.totalLevelsUnlockedAirport);
            v.Int(record.totalLevelsUnlockedZombieMode);
            v.Int(record.totalLevelsUnlockedSpecialMode);
        }));

    /// <summary>
    /// Serves both the gun table and each gun's upgrade table: the value callback writes one
    /// entry's value, which must fit the kind declared by valueMember.
    /// </summary>
    private static void Dictionary<T>(NrbfWriter w, int id, string className, Dictionary<string, T> table, NrbfMember valueMember, Action<NrbfWriter, T> value)
    {
        // For UpdateClass this gives KeyValuePair`2 followed by the same string and Int32
        // arguments.
        var pairClass = "System.Collections.Generic.KeyValuePair`2" + className[className.IndexOf('[')..];
        // A snapshot gives each entry a fixed index, which the array callback below needs.
        var pairs = table.ToArray();
        w.Class(id, className, null,
        [
            NrbfMember.Int("Version"),
            NrbfMember.System("Comparer", ComparerClass),
            NrbfMember.Int("HashSize"),
            NrbfMember.System("KeyValuePairs", pairClass + "[]"),
        ], m =>
        {
            m.Int(pairs.Length);
            m.Reference((c, cid) => c.Class(cid, ComparerClass, null, [], _ => { }));
            // Takes the smallest listed size that holds the entries: 0 for an empty table, 7 for 4
            // entries. Above 521 it falls back to the count made odd, so 600 gives 601. The
            // decoder here ignores it.
            m.Int(pairs.Length == 0 ? 0 : Primes.FirstOrDefault(p => p >= pairs.Length, pairs.Length | 1));
            m.Reference((a, aid) => a.Array(aid, pairs.Length, NrbfKind.SystemClass, pairClass, null, i => e =>
                e.InlineClass(pairClass, null, [NrbfMember.Text("key"), valueMember], kv =>
                {
                    // Key first, then value, as the member list above declares.
                    kv.Text(pairs[i].Key);
                    value(kv, pairs[i].Value);
                })));
        });
    }

    /// <summary>The save file's record as JSON text, or "none" (developer probes).</summary>
    [ProbeRead]
    public static string Saved()
    {
        var path = SniperConstants.dataFilepath;
        try
        {
            // An empty path, a missing file and a record TryRead refuses all give "none" as well.
            return path.Length > 0 && File.Exists(path) && TryRead(File.ReadAllBytes(path), out var record, out _, out _) ? JsonRecords.Write(record!) : "none";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "none";
        }
    }

    /// <summary>Reads a record from the stream (or an earlier JSON record of this game, <paramref name="wasText"/>).</summary>
    public static bool TryRead(byte[] bytes, out GameSaveData? record, out string? problem, out bool wasText)
    {
        // The flag is set before any parsing, so it tells the caller which format was met even
        // when reading fails.
        record = null;
        wasText = StoredFile.FirstNonBlank(bytes) == (byte)'{';
        if (wasText)
        {
            if (!JsonRecords.TryRead(System.Text.Encoding.UTF8.GetString(bytes), out record, out problem)) return false;
        }
        else if (!TryDecode(bytes, out record, out problem)) return false;
        // For JSON this is the check that finds null guns and upgrade tables; TryDecode already
        // refuses those itself but leaves null mode names to this step. A record with a gap is
        // dropped, so the caller gets the problem text instead.
        problem = Gap(record!);
        if (problem is null) return true;
        record = null;
        return false;
    }

    private static bool TryDecode(byte[] bytes, out GameSaveData? record, out string? problem)
    {
        record = null;
        problem = null;
        try
        {
            // The stream must stay open after decoding, because the position check below would
            // throw on a closed one.
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord root || root.TypeName.FullName != "GameSaveData")
                throw new FormatException("the root is not a sniper save record");
            if (stream.Position != stream.Length) throw new FormatException("data after the end record");
            var data = new GameSaveData
            {
                selectedGun = root.GetInt32("selectedGun"),
                totalLevelsUnlocked = root.GetInt32("totalLevelsUnlocked"),
                totalLevelsUnlockedAirport = root.GetInt32("totalLevelsUnlockedAirport"),
                totalLevelsUnlockedZombieMode = root.GetInt32("totalLevelsUnlockedZombieMode"),
                totalLevelsUnlockedSpecialMode = root.GetInt32("totalLevelsUnlockedSpecialMode"),
            };
            if (root.GetClassRecord("gunsModels") is { } guns)
            {
                data.gunsModels = new Dictionary<string, GunsModelData>();
                foreach (var (key, pair) in Pairs(guns))
                {
                    var gun = new GunsModelData();
                    if (pair.GetClassRecord("value") is not { } model) throw new FormatException($"gun entry \"{key}\" is null");
                    if (model.GetClassRecord("update") is not { } update) throw new FormatException($"gun entry \"{key}\" has no upgrade table");
                    // Parts are set by key, so a repeated part keeps its last level. They go into
                    // the table a new GunsModelData already holds.
                    foreach (var (part, level) in Pairs(update)) gun.update[part] = level.GetInt32("value");
                    data.gunsModels[key] = gun;
                }
            }
            if (root.GetClassRecord("modes") is { } modes)
            {
                int size = modes.GetInt32("_size");
                if (modes.GetArrayRecord("_items") is not SZArrayRecord<string?> items) throw new FormatException("the mode list has no items");
                var names = items.GetArray();
                // With 4 slots, a size of 3 yields the first three names, while 5 or a negative
                // size is refused.
                if (size < 0 || size > names.Length) throw new FormatException($"a mode count of {size} for {names.Length} slots");
                data.modes = names.Take(size).ToList()!;
            }
            else data.modes = null!;
            // Assigned only once everything has decoded, so a failure part way leaves the record
            // null.
            record = data;
            return true;
        }
        catch (Exception e) when (StoredFile.IsDecodeFault(e))
        {
            // Only exceptions that IsDecodeFault accepts become a problem text; others reach the
            // caller.
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Runs lazily, so a bad entry throws while TryDecode loops, inside its try block. A table
    /// whose KeyValuePairs is absent, null or of another array shape yields no entries.
    /// </summary>
    private static IEnumerable<(string Key, ClassRecord Pair)> Pairs(ClassRecord dictionary)
    {
        if (!dictionary.HasMember("KeyValuePairs") || dictionary.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs) yield break;
        foreach (var item in pairs.GetArray())
        {
            if (item is not ClassRecord pair || pair.GetString("key") is not { } key) throw new FormatException("a table entry without a key");
            yield return (key, pair);
        }
    }

    /// <summary>
    /// Returns the first problem found, or null when the record is usable. A null gun table or a
    /// null mode list as a whole passes.
    /// </summary>
    private static string? Gap(GameSaveData record)
    {
        if (record.gunsModels is { } guns)
            foreach (var (key, model) in guns)
            {
                if (model is null) return $"gun entry \"{key}\" is null";
                if (model.update is null) return $"gun entry \"{key}\" has no upgrade table";
            }
        if (record.modes is { } modes && modes.Any(m => m is null)) return "a mode name is null";
        return null;
    }
}
