/*
 * Turns a dictionary of settings into one binary message, and such a message back into an ordered
 * dictionary. Write puts out a header, the table's layout and fields, then an array of names and
 * an array of values, tied together by numeric ids; a name and its value share the same position.
 * Read hands the bytes to a Reader, which takes record after record, keeps objects under their
 * ids, and follows references only after the end record, because the table refers to arrays that
 * come after it. The reads mirror the writes field by field, so the two must change together.
 */
namespace Brindlemark.Game;

/// <summary>
/// The settings as the binary object stream that every installation of the game has written: one hash table of names to
/// values, with its keys and its values in two object arrays. Only the four plain kinds of value are written and kept.
/// </summary>
internal static class HashtableStream
{
    /// <summary>
    /// Written as the root's class and compared by the Reader: with another text here, files
    /// already on disk would be refused with NotSupportedException.
    /// </summary>
    public const string ClassName = "System.Collections.Hashtable";

    private const float LoadFactor = 0.72f;
    /// <summary>
    /// Ids link the records of one message. These three are fixed and the strings count on from 4,
    /// so that no string replaces the table or an array in the Reader's map of objects.
    /// </summary>
    private const int TableId = 1;
    private const int KeysId = 2;
    private const int ValuesId = 3;

    /// <summary>
    /// The order binds: the kinds, the type details and the values in WriteTable follow it one for
    /// one. The Reader looks up only Keys and Values.
    /// </summary>
    private static readonly string[] MemberNames = ["LoadFactor", "Version", "Comparer", "HashCodeProvider", "HashSize", "Keys", "Values"];

    /// <summary>
    /// Ascending, because WriteTable takes the first one that is large enough.
    /// </summary>
    private static readonly int[] Primes = [3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919];

    /// <summary>
    /// The byte that opens a record and decides how the rest of it is read. The numbers are part of
    /// the file format and must not be renumbered.
    /// </summary>
    private enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        ObjectString = 6,
        MemberPrimitiveTyped = 8,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        Library = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
        ArraySingleObject = 16,
        ArraySingleString = 17,
    }

    /// <summary>
    /// How a class layout describes a member. The kind also decides which detail follows in the
    /// layout (see ReadTypeInfo), and whether the value comes bare or as a record of its own.
    /// </summary>
    private enum BinaryType : byte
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

    /// <summary>
    /// The kind of a plain value, which fixes how many bytes it takes. The numbering has gaps, at 4
    /// and 17, so each value is spelled out.
    /// </summary>
    private enum Primitive : byte
    {
        Boolean = 1,
        Byte = 2,
        Char = 3,
        Decimal = 5,
        Double = 6,
        Int16 = 7,
        Int32 = 8,
        Int64 = 9,
        SByte = 10,
        Single = 11,
        TimeSpan = 12,
        DateTime = 13,
        UInt16 = 14,
        UInt32 = 15,
        UInt64 = 16,
        String = 18,
    }

    /// <summary>Whether the bytes begin as such a stream does: its header record, of format version 1.0.</summary>
    public static bool Begins(byte[] bytes) =>
        bytes.Length >= 17 && bytes[0] == (byte)Record.Header && BitConverter.ToInt32(bytes, 9) == 1 && BitConverter.ToInt32(bytes, 13) == 0;

    /// <exception cref="InvalidDataException">A value is of none of the four plain kinds.</exception>
    public static byte[] Write(IDictionary<string, object> values)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // The header takes 17 bytes: the record kind, the root's id at offset 1, the header's id
        // at 5 and the version 1.0 at 9 and 13, where Begins looks for it.
        writer.Write((byte)Record.Header);
        writer.Write(TableId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        WriteTable(writer, values.Count);

        // Names and text values draw from one counter. With the settings Language = "en" and
        // MuteSound = true, the names get 4 and 5 and "en" gets 6; the flag needs no id.
        var nextId = ValuesId + 1;
        WriteArrayHead(writer, KeysId, values.Count);
        foreach (var name in values.Keys)
        {
            WriteString(writer, nextId++, name);
        }

        WriteArrayHead(writer, ValuesId, values.Count);
        // Must go through the dictionary in the same order as the loop over the names, since
        // position alone pairs a name with its value.
        foreach (var value in values.Values)
        {
            WriteValue(writer, value, ref nextId);
        }

        // The Reader goes on until it meets this record; without it, it would run into the end of
        // the bytes and report damage.
        writer.Write((byte)Record.MessageEnd);
        return bytes.ToArray();
    }

    /// <summary>The table that the stream holds.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged, or holds something of a kind that it never holds.</exception>
    /// <exception cref="NotSupportedException">The stream holds an object of another class than the hash table.</exception>
    public static OrderedDictionary<string, object> Read(byte[] bytes)
    {
        try
        {
            return new Reader(bytes).Table();
        }
        catch (Exception error) when (error is EndOfStreamException or IOException or ArgumentException or OverflowException or KeyNotFoundException)
        {
            // A cut-off stream ends in EndOfStreamException, and an undescribed class or a table
            // without a Keys member in KeyNotFoundException. The Reader's own InvalidDataException
            // and NotSupportedException match none of the listed kinds and pass through unchanged.
            throw new InvalidDataException("The settings stream is damaged.", error);
        }
    }

    private static void WriteTable(BinaryWriter writer, int count)
    {
        writer.Write((byte)Record.SystemClassWithMembersAndTypes);
        writer.Write(TableId);
        writer.Write(ClassName);
        writer.Write(MemberNames.Length);
        Array.ForEach(MemberNames, writer.Write);
        // All the kinds come first, one byte each, and then the details of only those members that
        // need one: a primitive's kind or a system class's name. The object arrays have none.
        BinaryType[] types =
            [BinaryType.Primitive, BinaryType.Primitive, BinaryType.SystemClass, BinaryType.SystemClass, BinaryType.Primitive, BinaryType.ObjectArray, BinaryType.ObjectArray];
        Array.ForEach(types, type => writer.Write((byte)type));
        writer.Write((byte)Primitive.Single);
        writer.Write((byte)Primitive.Int32);
        writer.Write("System.Collections.IComparer");
        writer.Write("System.Collections.IHashCodeProvider");
        writer.Write((byte)Primitive.Int32);

        // From here on come the values, in the order of MemberNames. Primitives stand bare, since
        // the layout has given their kinds; the others are records.
        writer.Write(LoadFactor);
        writer.Write(count);
        writer.Write((byte)Record.ObjectNull);
        writer.Write((byte)Record.ObjectNull);
        // The bucket count is the first prime whose share of 0.72 exceeds the number of settings:
        // for 13, 17 gives 12.24 and is too small, 23 gives 16.56 and is taken. Beyond the list it
        // is computed and made odd: 700 / 0.72 gives 972, then 973.
        writer.Write(Primes.FirstOrDefault(prime => prime * LoadFactor > count, (int)(count / LoadFactor) | 1));
        writer.Write((byte)Record.MemberReference);
        writer.Write(KeysId);
        writer.Write((byte)Record.MemberReference);
        writer.Write(ValuesId);
    }

    private static void WriteArrayHead(BinaryWriter writer, int id, int length)
    {
        writer.Write((byte)Record.ArraySingleObject);
        writer.Write(id);
        writer.Write(length);
    }

    private static void WriteString(BinaryWriter writer, int id, string text)
    {
        writer.Write((byte)Record.ObjectString);
        writer.Write(id);
        writer.Write(text);
    }

    /// <summary>
    /// Texts become objects with an id of their own and move the counter on; the other kinds are
    /// written in place behind a kind byte. Null and every other type reach the default case, and
    /// as Write fills only a memory buffer, its caller then gets no partial bytes.
    /// </summary>
    private static void WriteValue(BinaryWriter writer, object value, ref int nextId)
    {
        switch (value)
        {
            case string text:
                WriteString(writer, nextId++, text);
                return;
            case bool flag:
                writer.Write((byte)Record.MemberPrimitiveTyped);
                writer.Write((byte)Primitive.Boolean);
                writer.Write(flag);
                return;
            case int number:
                writer.Write((byte)Record.MemberPrimitiveTyped);
                writer.Write((byte)Primitive.Int32);
                writer.Write(number);
                return;
            case float fraction:
                writer.Write((byte)Record.MemberPrimitiveTyped);
                writer.Write((byte)Primitive.Single);
                writer.Write(fraction);
                return;
            default:
                throw new InvalidDataException($"A setting cannot hold the value '{value}'.");
        }
    }

    /// <summary>Reads the records one after the other, then joins the table's names to its values.</summary>
    private sealed class Reader(byte[] bytes)
    {
        /// <summary>How deep objects may hold objects; the table holds its arrays, and they hold plain values.</summary>
        private const int MostNesting = 16;

        private readonly BinaryReader reader = new(new MemoryStream(bytes));
        private int nesting;
        private readonly Dictionary<int, object?> objects = [];
        /// <summary>
        /// Layouts under the id of the object that first carried them, so that a later ClassWithId
        /// record can name that id instead of repeating the layout.
        /// </summary>
        private readonly Dictionary<int, (string Name, string[] Members, BinaryType[] Types, object?[] Extra)> classes = [];
        private int rootId;

        public OrderedDictionary<string, object> Table()
        {
            // The results are dropped here because objects with an id have already been stored
            // under it; only the end marker matters.
            while (ReadRecord() is not Done)
            {
            }

            if (objects.GetValueOrDefault(rootId) is not ClassValues { Name: ClassName } table)
            {
                throw new NotSupportedException("The settings stream holds no hash table.");
            }

            var keys = Resolve(table["Keys"]) as object?[] ?? throw new InvalidDataException("The table has no keys.");
            var values = Resolve(table["Values"]) as object?[] ?? throw new InvalidDataException("The table has no values.");
            OrderedDictionary<string, object> settings = [];
            // Entries without a name are skipped, and Zip stops at the shorter array. Should a
            // name occur twice, the later value that can be kept wins.
            foreach (var (key, value) in keys.Zip(values).Where(pair => pair.First is not null))
            {
                if (Resolve(key) is not string name)
                {
                    throw new InvalidDataException("A setting's name is no text.");
                }

                if (Resolve(value) is (bool or int or float or string) and var kept)
                {
                    settings[name] = kept;
                }
                else
                {
                    Log.Warning($"The setting {name} holds a value of a kind that settings never hold: it is left out.");
                }
            }

            return settings;
        }

        /// <summary>
        /// An id that no object has gives null: as a name that is an error, as a value the setting
        /// is left out. Stored objects are never references themselves, so one step is enough.
        /// </summary>
        private object? Resolve(object? value) => value is Reference reference ? Resolve(objects.GetValueOrDefault(reference.Id)) : value;

        private object? ReadRecord()
        {
            // Classes and arrays read their contents through this method again, and a stack
            // overflow could not be caught. Only depth counts, not length: the finally block takes
            // each record off again, so a long array of texts stays at depth two.
            if (++nesting > MostNesting)
            {
                throw new InvalidDataException("The settings stream nests objects deeper than settings ever do.");
            }

            try
            {
                return ReadOneRecord();
            }
            finally
            {
                nesting--;
            }
        }

        private object? ReadOneRecord()
        {
            var record = (Record)reader.ReadByte();
            switch (record)
            {
                case Record.Header:
                    rootId = reader.ReadInt32();
                    // Read only to move past the header's id and the version, which Begins checks.
                    _ = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                    return null;
                case Record.MessageEnd:
                    return Done.Value;
                case Record.Library:
                    _ = (reader.ReadInt32(), reader.ReadString());
                    return null;
                case Record.SystemClassWithMembersAndTypes or Record.ClassWithMembersAndTypes:
                    return ReadClass(record == Record.ClassWithMembersAndTypes);
                case Record.ClassWithId:
                    var (id, metadata) = (reader.ReadInt32(), reader.ReadInt32());
                    var known = classes[metadata];
                    return Store(id, ReadMembers(known.Name, known.Members, known.Types, known.Extra));
                case Record.ObjectString:
                    return Store(reader.ReadInt32(), reader.ReadString());
                case Record.MemberPrimitiveTyped:
                    return ReadPrimitive((Primitive)reader.ReadByte());
                case Record.MemberReference:
                    // Kept as a reference, because its target may not have been read yet.
                    return new Reference(reader.ReadInt32());
                case Record.ObjectNull:
                    return null;
                case Record.ObjectNullMultiple256:
                    return new Nulls(reader.ReadByte());
                case Record.ObjectNullMultiple:
                    return new Nulls(reader.ReadInt32());
                case Record.ArraySingleObject or Record.ArraySingleString:
                    var arrayId = reader.ReadInt32();
                    var items = new object?[Count()];
                    // Stored before it is filled; the map holds the same array, so the entries set
                    // below show up there too.
                    Store(arrayId, items);
                    // The body moves the index, by one or by a whole run. For a length of 5 with a
                    // text, a run of three nulls and a text, it goes 0, 1, 4, 5, and the skipped
                    // entries stay null.
                    for (var index = 0; index < items.Length;)
                    {
                        var item = ReadRecord();
                        if (item is Nulls nulls)
                        {
                            // A run of nulls says how many entries it stands for: at least one, and no more than are left.
                            if (nulls.Count < 1 || nulls.Count > items.Length - index)
                            {
                                throw new InvalidDataException("A run of nulls in the settings stream does not fit its array.");
                            }

                            index += nulls.Count;
                        }
                        else
                        {
                            items[index++] = item;
                        }
                    }

                    return items;
                default:
                    throw new InvalidDataException($"The settings stream holds a record of kind {(int)record}, which it never holds.");
            }
        }

        private ClassValues ReadClass(bool withLibrary)
        {
            var id = reader.ReadInt32();
            var name = reader.ReadString();
            var members = new string[Count()];
            for (var index = 0; index < members.Length; index++)
            {
                members[index] = reader.ReadString();
            }

            // ToArray makes the reads happen now. Left lazy, they would run while the details are
            // being read, and mix the two blocks of bytes.
            var types = members.Select(_ => (BinaryType)reader.ReadByte()).ToArray();
            var extra = types.Select(ReadTypeInfo).ToArray();
            if (withLibrary)
            {
                reader.ReadInt32();
            }

            // Noted before the members are read, since an object nested in them may already refer
            // to this layout.
            classes[id] = (name, members, types, extra);
            return (ClassValues)Store(id, ReadMembers(name, members, types, extra))!;
        }

        /// <summary>
        /// Every detail must be consumed to reach the next one, but only the kind of a primitive is
        /// used later, by ReadMembers.
        /// </summary>
        private object? ReadTypeInfo(BinaryType type) => type switch
        {
            BinaryType.Primitive or BinaryType.PrimitiveArray => (Primitive)reader.ReadByte(),
            BinaryType.SystemClass => reader.ReadString(),
            BinaryType.Class => (reader.ReadString(), reader.ReadInt32()),
            BinaryType.String or BinaryType.Object or BinaryType.ObjectArray or BinaryType.StringArray => null,
            _ => throw new InvalidDataException($"A member of the settings stream is of kind {(int)type}, which it never holds."),
        };

        private ClassValues ReadMembers(string name, string[] members, BinaryType[] types, object?[] extra)
        {
            var values = new ClassValues(name);
            for (var index = 0; index < members.Length; index++)
            {
                values[members[index]] = types[index] == BinaryType.Primitive ? ReadPrimitive((Primitive)extra[index]!) : ReadRecord();
            }

            return values;
        }

        /// <summary>
        /// Each value is boxed as its own type, and kinds that settings do not keep are still read,
        /// to stay in step with the stream. A Double of 0.5 thus arrives as a double, not a float,
        /// and Table leaves it out with a warning.
        /// </summary>
        private object ReadPrimitive(Primitive kind) => kind switch
        {
            Primitive.Boolean => reader.ReadBoolean(),
            Primitive.Byte => reader.ReadByte(),
            Primitive.Char => reader.ReadChar(),
            Primitive.Decimal => reader.ReadString(),
            Primitive.Double => reader.ReadDouble(),
            Primitive.Int16 => reader.ReadInt16(),
            Primitive.Int32 => reader.ReadInt32(),
            Primitive.Int64 => reader.ReadInt64(),
            Primitive.SByte => reader.ReadSByte(),
            Primitive.Single => reader.ReadSingle(),
            Primitive.TimeSpan or Primitive.DateTime => reader.ReadInt64(),
            Primitive.UInt16 => reader.ReadUInt16(),
            Primitive.UInt32 => reader.ReadUInt32(),
            Primitive.UInt64 => reader.ReadUInt64(),
            Primitive.String => reader.ReadString(),
            _ => throw new InvalidDataException($"A value of the settings stream is of kind {(int)kind}, which it never holds."),
        };

        /// <summary>A number of things that follow: each takes at least a byte, so none is more than the bytes left.</summary>
        private int Count()
        {
            var count = reader.ReadInt32();
            if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
            {
                throw new InvalidDataException("The settings stream counts more things than it holds.");
            }

            return count;
        }

        private object? Store(int id, object? value)
        {
            objects[id] = value;
            return value;
        }
    }

    /// <summary>
    /// An object's members by name. Asking for one that the stream did not give throws
    /// KeyNotFoundException, which Read reports as damage.
    /// </summary>
    private sealed class ClassValues(string name) : Dictionary<string, object?>
    {
        public string Name => name;
    }

    private sealed record Reference(int Id);

    /// <summary>
    /// Stands for several array entries at once; the array loop expands it.
    /// </summary>
    private sealed record Nulls(int Count);

    /// <summary>
    /// Marks the end of the message. Null cannot serve for that, as headers, libraries and null
    /// records return it.
    /// </summary>
    private sealed class Done
    {
        public static readonly Done Value = new();
    }
}
