using System.Formats.Nrbf;
using System.Text.Json;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>
/// The shop's status file in the data folder: one MS-NRBF stream whose root is a generic list of
/// <see cref="unlockedStatus"/> records (members <c>_items</c>, <c>_size</c>, <c>_version</c>), one record per item in
/// catalogue order, written by our own encoder and read with a decoder that creates no types. A file this game wrote
/// earlier as a JSON array is still read, once. A damaged stream is kept aside as ".bad" and whatever records are
/// still whole in it are kept.
/// </summary>
public static class ZKShopDataFile
{
    public const string Library = "Zarnik.Game";
    public const string RecordClass = "ZKShop.unlockedStatus";
    public const string ListClass = "System.Collections.Generic.List`1[[" + RecordClass + ", " + Library + "]]";

    private static readonly NrbfMember[] ListMembers =
    [
        NrbfMember.Of("_items", RecordClass + "[]", Library),
        NrbfMember.Int("_size"),
        NrbfMember.Int("_version"),
    ];

    private static readonly NrbfMember[] RecordMembers =
    [
        NrbfMember.Bool("isBought"),
        NrbfMember.Bool("isEquipped"),
        NrbfMember.Int("watchedVideoCount"),
    ];

    /// <summary>What a start found in the file.</summary>
    public enum Found
    {
        /// <summary>No file: the first-run rule.</summary>
        None,
        /// <summary>A whole stream.</summary>
        Stream,
        /// <summary>An earlier JSON file of this game: read, to be rewritten as a stream.</summary>
        Json,
        /// <summary>A damaged file, kept aside; the records still whole in it are kept.</summary>
        Damaged,
        /// <summary>The file is there but cannot be read: it must not be written over.</summary>
        Unreadable,
    }

    /// <summary>The file's path; empty when the run keeps nothing on disk.</summary>
    public static string file => StoredDataWipe.ShopDataFilePath;

    public static byte[] Encode(IReadOnlyList<unlockedStatus> records) =>
        NrbfWriter.Write((w, rootId) => w.Class(rootId, ListClass, null, ListMembers, v =>
        {
            v.Reference((a, id) => a.Array(id, NrbfWriter.ListCapacity(records.Count), NrbfKind.Class, RecordClass, Library,
                i => i < records.Count ? e => e.Reference((r, rid) => r.Class(rid, RecordClass, Library, RecordMembers, m =>
                {
                    m.Bool(records[i].isBought);
                    m.Bool(records[i].isEquipped);
                    m.Int(records[i].watchedVideoCount);
                })) : null));
            v.Int(records.Count);
            v.Int(records.Count);
        }));

    /// <summary>Reads a whole stream; false with the problem when it is not a list of status records.</summary>
    public static bool TryDecode(byte[] bytes, out List<unlockedStatus> records, out string problem)
    {
        records = new List<unlockedStatus>();
        problem = string.Empty;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord root || !root.TypeName.FullName.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal))
                throw new FormatException("the root is not a list");
            if (stream.Position != stream.Length) throw new FormatException("data after the end record");
            int size = root.GetInt32("_size");
            if (root.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items) throw new FormatException("no record array");
            var slots = items.GetArray(allowNulls: true);
            if (size < 0 || size > slots.Length) throw new FormatException($"a count of {size} for {slots.Length} slots");
            for (int i = 0; i < size; i++)
            {
                if (slots[i] is not ClassRecord r) throw new FormatException($"record {i} is missing");
                records.Add(new unlockedStatus { isBought = r.GetBoolean("isBought"), isEquipped = r.GetBoolean("isEquipped"), watchedVideoCount = r.GetInt32("watchedVideoCount") });
            }
            return true;
        }
        catch (Exception e) when (StoredFile.IsDecodeFault(e))
        {
            problem = e.Message;
            records.Clear();
            return false;
        }
    }

    /// <summary>The records of a damaged stream that are still whole, in catalogue order, up to the first one lost.</summary>
    public static List<unlockedStatus> Salvage(byte[] bytes) => StreamSalvage.Records(bytes);

    /// <summary>
    /// Reads the file for the shop's start: a damaged one is kept aside (warned, and the player told) with what can
    /// still be read of it, a short one is warned about, an unreadable one blocks writing.
    /// </summary>
    public static (List<unlockedStatus>? Records, Found Found) Load(string path, int itemCount)
    {
        if (path.Length == 0 || !File.Exists(path)) return (null, Found.None);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Shop status file not read ({e.Message}); this run shows the shop as on a first run and leaves the file as it is.");
            return (null, Found.Unreadable);
        }
        var (records, found, problem) = Parse(bytes);
        if (found == Found.Damaged)
        {
            try
            {
                var aside = StoredFile.SetAside(path);
                Debug.LogWarning($"Shop status file is damaged ({problem}); kept as {aside}, {records!.Count} of its records kept.");
                StoredFile.Notice("The shop's saved items were damaged; the file was kept aside and what could be read is kept.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Shop status file is damaged ({problem}) and could not be kept aside ({e.Message}); this run leaves it as it is.");
                return (records, Found.Unreadable);
            }
        }
        if (records is not null && records.Count < itemCount)
            Debug.LogWarning($"Shop status file holds {records.Count} records for {itemCount} items; the other items start as on a first run.");
        return (records, found);
    }

    private static (List<unlockedStatus>? Records, Found Found, string Problem) Parse(byte[] bytes)
    {
        if (StoredFile.FirstNonBlank(bytes) == (byte)'[')
        {
            // An earlier file of this game, as text.
            try
            {
                var records = JsonSerializer.Deserialize<List<unlockedStatus?>>(bytes);
                if (records is not null && records.All(r => r is not null)) return (records.Select(r => r!).ToList(), Found.Json, string.Empty);
                return (new List<unlockedStatus>(), Found.Damaged, "a text file with null records");
            }
            catch (JsonException e)
            {
                return (new List<unlockedStatus>(), Found.Damaged, e.Message);
            }
        }
        if (TryDecode(bytes, out var decoded, out var problem)) return (decoded, Found.Stream, string.Empty);
        return (Salvage(bytes), Found.Damaged, problem.Length > 0 ? problem : "not a status stream");
    }

    /// <summary>The stored records, with no change to any file; null when there is none or it does not read whole.</summary>
    public static List<unlockedStatus>? Read(string path)
    {
        if (path.Length == 0 || !File.Exists(path)) return null;
        try
        {
            var (records, found, _) = Parse(File.ReadAllBytes(path));
            return found is Found.Stream or Found.Json ? records : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Record <paramref name="index"/> of the file as "{bought, equipped, watched}", or "none" (developer probes).</summary>
    [ProbeRead]
    public static string Record(int index)
    {
        var records = Read(file);
        if (records is null || index < 0 || index >= records.Count) return "none";
        var r = records[index];
        return $"{{{(r.isBought ? "true" : "false")}, {(r.isEquipped ? "true" : "false")}, {r.watchedVideoCount}}}";
    }

    /// <summary>Replaces the file with <paramref name="records"/>; false (logged, the player told) when it cannot be written.</summary>
    public static bool Write(string path, IReadOnlyList<unlockedStatus> records)
    {
        if (path.Length == 0) return false;
        try
        {
            AtomicFile.WriteAllBytes(path, Encode(records));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Shop status file not written ({e.Message}).");
            StoredFile.Notice(PrefsStore.SaveFailedNotice);
            return false;
        }
    }

    /// <summary>
    /// Walks a cut or damaged stream of the layout <see cref="Encode"/> writes, record by record, and keeps the status
    /// records that are whole, in the order of the list's slots, up to the first one missing.
    /// </summary>
    private static class StreamSalvage
    {
        public static List<unlockedStatus> Records(byte[] bytes)
        {
            var byId = new Dictionary<int, unlockedStatus>();
            var slots = new List<int>();
            var layouts = new Dictionary<int, bool>();
            try
            {
                using var r = new BinaryReader(new MemoryStream(bytes, writable: false));
                if (r.ReadByte() != 0) return new List<unlockedStatus>();
                r.ReadBytes(16);
                while (true)
                {
                    switch (r.ReadByte())
                    {
                        case 12: // library
                            r.ReadInt32();
                            r.ReadString();
                            break;
                        case 4: // the list
                        {
                            r.ReadInt32();
                            r.ReadString();
                            int count = r.ReadInt32();
                            for (int i = 0; i < count; i++) r.ReadString();
                            var kinds = r.ReadBytes(count);
                            foreach (var k in kinds) SkipTypeInfo(r, k);
                            for (int i = 0; i < count; i++)
                                if (kinds[i] == (byte)NrbfKind.Primitive) r.ReadInt32();
                                else if (r.ReadByte() == 9) r.ReadInt32();
                            break;
                        }
                        case 7: // the slots
                        {
                            r.ReadInt32();
                            r.ReadByte();
                            int rank = r.ReadInt32();
                            int length = r.ReadInt32();
                            for (int i = 1; i < rank; i++) r.ReadInt32();
                            SkipTypeInfo(r, r.ReadByte());
                            int filled = 0;
                            while (filled < length)
                            {
                                switch (r.ReadByte())
                                {
                                    case 9:
                                        slots.Add(r.ReadInt32());
                                        filled++;
                                        break;
                                    case 10:
                                        filled++;
                                        break;
                                    case 13:
                                        filled += r.ReadByte();
                                        break;
                                    case 14:
                                        filled += r.ReadInt32();
                                        break;
                                    default:
                                        return Ordered(slots, byId);
                                }
                            }
                            break;
                        }
                        case 5: // the first status record, with its layout
                        {
                            int id = r.ReadInt32();
                            if (r.ReadString() != RecordClass) return Ordered(slots, byId);
                            int count = r.ReadInt32();
                            var names = new string[count];
                            for (int i = 0; i < count; i++) names[i] = r.ReadString();
                            var kinds = r.ReadBytes(count);
                            foreach (var k in kinds) SkipTypeInfo(r, k);
                            r.ReadInt32();
                            if (!names.SequenceEqual(RecordMembers.Select(m => m.Name))) return Ordered(slots, byId);
                            layouts[id] = true;
                            byId[id] = ReadValues(r);
                            break;
                        }
                        case 1: // a later status record
                        {
                            int id = r.ReadInt32();
                            if (!layouts.ContainsKey(r.ReadInt32())) return Ordered(slots, byId);
                            byId[id] = ReadValues(r);
                            break;
                        }
                        default:
                            return Ordered(slots, byId);
                    }
                }
            }
            catch (EndOfStreamException)
            {
                return Ordered(slots, byId);
            }
        }

        private static unlockedStatus ReadValues(BinaryReader r) =>
            new() { isBought = r.ReadBoolean(), isEquipped = r.ReadBoolean(), watchedVideoCount = r.ReadInt32() };

        private static void SkipTypeInfo(BinaryReader r, byte kind)
        {
            switch ((NrbfKind)kind)
            {
                case NrbfKind.Primitive:
                case NrbfKind.PrimitiveArray:
                    r.ReadByte();
                    break;
                case NrbfKind.SystemClass:
                    r.ReadString();
                    break;
                case NrbfKind.Class:
                    r.ReadString();
                    r.ReadInt32();
                    break;
            }
        }

        private static List<unlockedStatus> Ordered(List<int> slots, Dictionary<int, unlockedStatus> byId)
        {
            var list = new List<unlockedStatus>();
            foreach (var id in slots)
            {
                if (!byId.TryGetValue(id, out var record)) break;
                list.Add(record);
            }
            return list;
        }
    }
}
