using System.Text;

namespace Zarnik.Engine;

/// <summary>How a member's type is recorded in a class record of an MS-NRBF stream.</summary>
public enum NrbfKind : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}

/// <summary>The primitive types the game's records use, by their MS-NRBF codes.</summary>
public enum NrbfPrimitive : byte
{
    None = 0,
    Boolean = 1,
    Int32 = 8,
}

/// <summary>A member of a class record: its name and its recorded type (a class's name and library where it has one).</summary>
public readonly record struct NrbfMember(string Name, NrbfKind Kind, NrbfPrimitive Primitive = NrbfPrimitive.None, string? ClassName = null, string? Library = null)
{
    public static NrbfMember Bool(string name) => new(name, NrbfKind.Primitive, NrbfPrimitive.Boolean);

    public static NrbfMember Int(string name) => new(name, NrbfKind.Primitive, NrbfPrimitive.Int32);

    public static NrbfMember Text(string name) => new(name, NrbfKind.String);

    public static NrbfMember Strings(string name) => new(name, NrbfKind.StringArray);

    public static NrbfMember System(string name, string className) => new(name, NrbfKind.SystemClass, ClassName: className);

    public static NrbfMember Of(string name, string className, string library) => new(name, NrbfKind.Class, ClassName: className, Library: library);
}

/// <summary>
/// Writes an object graph as one MS-NRBF stream (the published binary format of object serialisation): the header,
/// each library before the first record that names it, the root's class record, then every referenced object in the
/// order it was first referenced, and the end record. Object and library ids share one counter from 1, the root's.
/// The first record of a class carries its members and types; later ones refer to it by id. Nothing here reads a
/// stream: reading is left to a decoder that creates no types.
/// </summary>
public sealed class NrbfWriter
{
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySingleString = 17;

    private readonly BinaryWriter w;
    private readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> classes = new(StringComparer.Ordinal);
    private readonly Queue<(int Id, Action<NrbfWriter, int> Body)> pending = new();
    private int nextId;

    private NrbfWriter(BinaryWriter w) => this.w = w;

    /// <summary>The stream of a graph whose root <paramref name="root"/> writes (as a class record) with the id it is given.</summary>
    public static byte[] Write(Action<NrbfWriter, int> root)
    {
        using var memory = new MemoryStream();
        using (var bw = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            var writer = new NrbfWriter(bw);
            int rootId = writer.NewId();
            bw.Write((byte)0);
            bw.Write(rootId);
            bw.Write(-1);
            bw.Write(1);
            bw.Write(0);
            root(writer, rootId);
            while (writer.pending.Count > 0)
            {
                var (id, body) = writer.pending.Dequeue();
                body(writer, id);
            }
            bw.Write(MessageEnd);
        }
        return memory.ToArray();
    }

    private int NewId() => ++nextId;

    /// <summary>A generic list's capacity after <paramref name="count"/> appends to an empty one: 4, doubling when full.</summary>
    public static int ListCapacity(int count)
    {
        if (count == 0) return 0;
        int capacity = 4;
        while (capacity < count) capacity *= 2;
        return capacity;
    }

    /// <summary>A class record: <paramref name="library"/> null for the platform's own classes. <paramref name="values"/>
    /// writes the members' values in member order, with the value methods of this writer.</summary>
    public void Class(int id, string className, string? library, NrbfMember[] members, Action<NrbfWriter> values)
    {
        foreach (var m in members)
            if (m.Library is { } lib) LibraryId(lib);
        int? libraryId = library is null ? null : LibraryId(library);
        // Keyed by the member set too: one class may be written with two layouts.
        var key = className + "|" + library + "|" + string.Join(",", members.Select(m => m.Name + ":" + (byte)m.Kind));
        if (classes.TryGetValue(key, out var metadata))
        {
            w.Write(ClassWithId);
            w.Write(id);
            w.Write(metadata);
        }
        else
        {
            classes[key] = id;
            w.Write(libraryId is null ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
            w.Write(id);
            w.Write(className);
            w.Write(members.Length);
            foreach (var m in members) w.Write(m.Name);
            foreach (var m in members) w.Write((byte)m.Kind);
            foreach (var m in members) TypeInfo(m.Kind, m.Primitive, m.ClassName, m.Library);
            if (libraryId is { } l) w.Write(l);
        }
        values(this);
    }

    /// <summary>A class record written in place (an element of an array of structures), with an id of its own.</summary>
    public void InlineClass(string className, string? library, NrbfMember[] members, Action<NrbfWriter> values) =>
        Class(NewId(), className, library, members, values);

    public void Bool(bool value) => w.Write(value);

    public void Int(int value) => w.Write(value);

    /// <summary>A string written where it stands, as a string object of its own.</summary>
    public void Text(string? value)
    {
        if (value is null)
        {
            w.Write(ObjectNull);
            return;
        }
        w.Write(BinaryObjectString);
        w.Write(NewId());
        w.Write(value);
    }

    public void Null() => w.Write(ObjectNull);

    /// <summary>A reference to an object written later, by <paramref name="body"/> with the id it is given here.</summary>
    public void Reference(Action<NrbfWriter, int> body)
    {
        int id = NewId();
        w.Write(MemberReference);
        w.Write(id);
        pending.Enqueue((id, body));
    }

    /// <summary>A one-dimensional array of <paramref name="length"/> elements of a class type (system or a library's):
    /// <paramref name="element"/> writes element i, or null to leave it empty.</summary>
    public void Array(int id, int length, NrbfKind elementKind, string elementClass, string? library, Func<int, Action<NrbfWriter>?> element)
    {
        if (library is not null) LibraryId(library);
        w.Write(BinaryArray);
        w.Write(id);
        w.Write((byte)0);
        w.Write(1);
        w.Write(length);
        w.Write((byte)elementKind);
        TypeInfo(elementKind, NrbfPrimitive.None, elementClass, library);
        Elements(length, element);
    }

    /// <summary>An array of strings (null elements allowed).</summary>
    public void StringArray(int id, IReadOnlyList<string?> items, int length)
    {
        w.Write(ArraySingleString);
        w.Write(id);
        w.Write(length);
        Elements(length, i => i < items.Count && items[i] is { } s ? x => x.Text(s) : null);
    }

    private void Elements(int length, Func<int, Action<NrbfWriter>?> element)
    {
        int nulls = 0;
        for (int i = 0; i < length; i++)
        {
            var write = element(i);
            if (write is null)
            {
                nulls++;
                continue;
            }
            Nulls(nulls);
            nulls = 0;
            write(this);
        }
        Nulls(nulls);
    }

    private void Nulls(int count)
    {
        if (count == 0) return;
        if (count == 1) w.Write(ObjectNull);
        else if (count < 256)
        {
            w.Write(ObjectNullMultiple256);
            w.Write((byte)count);
        }
        else
        {
            w.Write(ObjectNullMultiple);
            w.Write(count);
        }
    }

    private void TypeInfo(NrbfKind kind, NrbfPrimitive primitive, string? className, string? library)
    {
        switch (kind)
        {
            case NrbfKind.Primitive:
            case NrbfKind.PrimitiveArray:
                w.Write((byte)primitive);
                break;
            case NrbfKind.SystemClass:
                w.Write(className!);
                break;
            case NrbfKind.Class:
                w.Write(className!);
                w.Write(LibraryId(library!));
                break;
        }
    }

    private int LibraryId(string name)
    {
        if (libraries.TryGetValue(name, out var id)) return id;
        id = NewId();
        libraries[name] = id;
        w.Write(BinaryLibrary);
        w.Write(id);
        w.Write(name);
        return id;
    }
}
