/*
 * Turns a binary object stream into a tree of NrbfObject that matches a class shape given by the
 * caller. The bytes are gathered under a size cap, decoded into records and counted against the
 * limits, and the root's class is compared before a value is read. Walk then descends from the
 * root, led by the expected shape, and copies the values into new objects. The ids in its seen set
 * serve twice: they stop a second arrival at a record, and the last sweep uses them to find
 * records the walk did not reach.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace RagBrawl.Platform;

/// <summary>
/// Reads a stream of the MS-NRBF binary object format into <see cref="NrbfObject"/>s of shapes the caller states.
/// Every stream is untrusted: it is read whole up to a size limit, decoded by the safe decoder (which never
/// creates a type from a name), and then accepted only if every record is exactly the expected class with the
/// expected members in order, every value of the expected type, every number finite, every array within the
/// limits and the stream's size, and every record reached once from the root. Anything else raises
/// <see cref="NrbfDataException"/>.
/// </summary>
public static class NrbfReader
{
    /// <summary>
    /// The root object when it is of <paramref name="rootClass"/>; null when the stream is sound but its root is
    /// something else (an object of another class, an array or a value).
    /// </summary>
    /// <exception cref="NrbfDataException">The stream is damaged, over the limits, or not of the expected shape.</exception>
    /// <exception cref="IOException">Reading <paramref name="input"/> itself failed.</exception>
    public static NrbfObject? Read(Stream input, NrbfClass rootClass, NrbfLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(rootClass);
        limits ??= NrbfLimits.Default;
        // Reading stays outside the try block of the other overload, so an IOException from the
        // input reaches the caller as it is, while one raised during decoding becomes an
        // NrbfDataException.
        var bytes = ReadCapped(input, limits.MaxBytes);
        return Read(bytes, rootClass, limits);
    }

    /// <inheritdoc cref="Read(Stream, NrbfClass, NrbfLimits?)"/>
    public static NrbfObject? Read(byte[] bytes, NrbfClass rootClass, NrbfLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(rootClass);
        limits ??= NrbfLimits.Default;
        if (bytes.Length > limits.MaxBytes) throw new NrbfDataException($"the stream is over {limits.MaxBytes} bytes");
        SerializationRecord root;
        IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records;
        try
        {
            root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), out records, new PayloadOptions(), leaveOpen: false);
        }
        catch (Exception e) when (IsDecodeFault(e))
        {
            throw new NrbfDataException($"not a readable object stream: {e.Message}", e);
        }
        // Every record that has an id takes at least MinRecordBytes of the stream.
        if (records.Count > limits.MaxRecords || records.Count > bytes.Length / MinRecordBytes)
            throw new NrbfDataException($"the stream holds {records.Count} records, more than allowed");
        int libraries = 0;
        foreach (var r in records.Values)
            if (r.RecordType == SerializationRecordType.BinaryLibrary && ++libraries > limits.MaxLibraries)
                throw new NrbfDataException($"the stream holds more than {limits.MaxLibraries} library records");
        // A different root is an answer, not an error, so this returns null before the walk and
        // before the sweep for unreferenced records. A class of the right name from the wrong
        // library also gives null.
        if (root is not ClassRecord rootRecord || !IsClass(rootRecord, rootClass)) return null;

        var walk = new Walk(limits, bytes.Length);
        NrbfObject result;
        try
        {
            result = walk.ReadObject(rootRecord, rootClass, "root");
        }
        catch (Exception e) when (IsLateDecodeFault(e))
        {
            // The decoder resolves some references only when a value is asked for.
            throw new NrbfDataException($"not a readable object stream: {e.Message}", e);
        }
        // This has to follow the complete walk, since only then does seen hold the ids of the
        // class and array records reached. Library records are left out because the walk does not
        // visit them.
        foreach (var r in records.Values)
            if (r.RecordType != SerializationRecordType.BinaryLibrary && !walk.Seen(r.Id))
                throw new NrbfDataException($"the stream holds a {r.RecordType} record that nothing refers to");
        return result;
    }

    // A library or string record: type, id and a name of one length byte at the least.
    const int MinRecordBytes = 6;

    /// <summary>
    /// The decoder reads from memory here, so an IOException, such as the end of the stream in the
    /// middle of a record, means damaged bytes and not a failing device.
    /// </summary>
    static bool IsDecodeFault(Exception e) =>
        e is SerializationException or NotSupportedException or IOException or ArgumentException
            or FormatException or OverflowException or InvalidOperationException or KeyNotFoundException;

    /// <summary>
    /// Fewer types are caught during the walk than during decoding: an InvalidOperationException or
    /// KeyNotFoundException raised there leaves Read unwrapped.
    /// </summary>
    static bool IsLateDecodeFault(Exception e) => e is SerializationException or NotSupportedException;

    static byte[] ReadCapped(Stream input, int maxBytes)
    {
        // Only the part from the current position counts. This stops an oversized seekable stream
        // before a byte is read; other streams depend on the running check in the loop.
        if (input.CanSeek && input.Length - input.Position > maxBytes)
            throw new NrbfDataException($"the stream is over {maxBytes} bytes");
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = input.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Tested before the write, so the buffer does not grow past the cap. With a cap of
            // 20000, a chunk of 16384 is kept and a following one of 4000 throws, as 20384 is
            // over.
            if (buffer.Length + n > maxBytes) throw new NrbfDataException($"the stream is over {maxBytes} bytes");
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    static bool IsClass(SerializationRecord record, NrbfClass expected) => IsClass(record.TypeName, expected);

    /// <summary>
    /// Matches library and name, and for a generic class its definition and single argument
    /// separately. The argument goes through this same method, so its library has to match as well
    /// and it may be generic itself.
    /// </summary>
    static bool IsClass(System.Reflection.Metadata.TypeName type, NrbfClass expected)
    {
        if (!LibraryMatches(type, expected)) return false;
        if (expected.GenericArgument is not NrbfClass argument) return type.FullName == expected.Name;
        if (!type.IsConstructedGenericType || type.GetGenericTypeDefinition().FullName != expected.GenericDefinition) return false;
        var arguments = type.GetGenericArguments();
        return arguments.Length == 1 && IsClass(arguments[0], argument);
    }

    /// <summary>
    /// A type without a library does not match. For system classes the simple name is enough, so
    /// their version is ignored; for others the full library name must be equal, unless the shape
    /// accepts any library.
    /// </summary>
    static bool LibraryMatches(System.Reflection.Metadata.TypeName type, NrbfClass expected)
    {
        var library = type.AssemblyName;
        if (library == null) return false;
        if (expected.IsSystemClass) return library.Name == CoreLibrary;
        return expected.MatchesAnyLibrary || library.FullName == expected.LibraryFullName;
    }

    // The decoder reports system classes (and primitive arrays) as belonging to the old core library.
    const string CoreLibrary = "mscorlib";

    sealed class Walk(NrbfLimits limits, int streamBytes)
    {
        readonly HashSet<SerializationRecordId> seen = new();

        public bool Seen(SerializationRecordId id) => seen.Contains(id);

        public NrbfObject ReadObject(ClassRecord record, NrbfClass expected, string where)
        {
            // The id is recorded before the members are read. An object whose member leads back to
            // itself is therefore stopped at the second visit and does not recurse without end.
            Visit(record, where);
            if (!IsClass(record, expected))
                throw new NrbfDataException($"{where}: expected a {expected.Name} but found a {record.TypeName.FullName}");
            // The two full class records must agree with the shape on being a system class. A
            // ClassWithId record, which borrows the metadata of an earlier one, equals neither
            // kind and passes.
            var kind = record.RecordType;
            if ((kind == SerializationRecordType.SystemClassWithMembersAndTypes && !expected.IsSystemClass)
                || (kind == SerializationRecordType.ClassWithMembersAndTypes && expected.IsSystemClass))
                throw new NrbfDataException($"{where}: {expected.Name} comes as a {kind} record");
            // Must come before the values: GetRawValue looks members up by name, and this proves
            // that each expected name is present.
            CheckMemberNames(record, expected, where);
            var result = new NrbfObject(expected);
            for (int i = 0; i < expected.Members.Count; i++)
            {
                var m = expected.Members[i];
                object? raw = record.GetRawValue(m.Name);
                // SetRaw skips the checks of the public setters, so ReadMember has to return a
                // value of exactly the member's kind and type.
                result.SetRaw(i, ReadMember(raw, m, $"{expected.Name}.{m.Name}"));
            }
            return result;
        }

        /// <summary>
        /// A null for a primitive member goes to ReadPrimitive, which rejects it whatever AllowNull
        /// says; AllowNull decides only for arrays and objects.
        /// </summary>
        object? ReadMember(object? raw, NrbfMember m, string where)
        {
            if (m.Kind == NrbfKind.Primitive) return ReadPrimitive(raw, m.Primitive, where);
            if (raw == null)
            {
                if (!m.AllowNull) throw new NrbfDataException($"{where} is null but a value is required");
                return null;
            }
            switch (m.Kind)
            {
                case NrbfKind.PrimitiveArray:
                    return ReadPrimitiveArray(raw, m.Primitive, where);
                case NrbfKind.Object:
                    if (raw is not ClassRecord c) throw new NrbfDataException($"{where}: expected an object, found {Describe(raw)}");
                    return ReadObject(c, m.Class!, where);
                default:
                    return ReadObjectArray(raw, m.Class!, where);
            }
        }

        /// <summary>
        /// Types must be equal, with no conversion: a double 1.0 for a Single member fails its
        /// pattern, falls to the default case and is reported as a Double.
        /// </summary>
        static object ReadPrimitive(object? raw, NrbfPrimitive type, string where)
        {
            switch (type)
            {
                case NrbfPrimitive.Boolean when raw is bool b: return b;
                case NrbfPrimitive.Int32 when raw is int i: return i;
                case NrbfPrimitive.Single when raw is float f:
                    if (!float.IsFinite(f)) throw new NrbfDataException($"{where} is not a finite number");
                    return f;
                case NrbfPrimitive.Double when raw is double d:
                    if (!double.IsFinite(d)) throw new NrbfDataException($"{where} is not a finite number");
                    return d;
                default:
                    throw new NrbfDataException($"{where}: expected {type}, found {Describe(raw)}");
            }
        }

        Array ReadPrimitiveArray(object raw, NrbfPrimitive type, string where)
        {
            if (raw is not ArrayRecord record || record.RecordType != SerializationRecordType.ArraySinglePrimitive)
                throw new NrbfDataException($"{where}: expected a {type} array, found {Describe(raw)}");
            Visit(record, where);
            // Bytes per entry in the stream. CheckLength uses it before GetArray is called: 1000
            // floats need 4000 bytes, so a stream of 3000 bytes cannot hold them.
            int size = type switch { NrbfPrimitive.Boolean => 1, NrbfPrimitive.Int32 or NrbfPrimitive.Single => 4, _ => 8 };
            switch (type)
            {
                case NrbfPrimitive.Boolean when raw is SZArrayRecord<bool> b: CheckLength(b.Length, size, where); return b.GetArray();
                case NrbfPrimitive.Int32 when raw is SZArrayRecord<int> n: CheckLength(n.Length, size, where); return n.GetArray();
                case NrbfPrimitive.Single when raw is SZArrayRecord<float> f:
                    CheckLength(f.Length, size, where);
                    var fs = f.GetArray();
                    foreach (var x in fs) if (!float.IsFinite(x)) throw new NrbfDataException($"{where} holds a number that is not finite");
                    return fs;
                case NrbfPrimitive.Double when raw is SZArrayRecord<double> d:
                    CheckLength(d.Length, size, where);
                    var ds = d.GetArray();
                    foreach (var x in ds) if (!double.IsFinite(x)) throw new NrbfDataException($"{where} holds a number that is not finite");
                    return ds;
                default:
                    throw new NrbfDataException($"{where}: expected a {type} array, found {record.TypeName.FullName}");
            }
        }

        NrbfObject?[] ReadObjectArray(object raw, NrbfClass element, string where)
        {
            // The array must be a BinaryArray record, the kind NrbfWriter emits, and must name the
            // element class and its library. The class of a non-null entry is checked again in
            // ReadObject.
            if (raw is not SZArrayRecord<SerializationRecord> record || record.RecordType != SerializationRecordType.BinaryArray
                || record.TypeName.FullName != element.Name + "[]" || !LibraryMatches(record.TypeName, element))
                throw new NrbfDataException($"{where}: expected an array of {element.Name}, found {Describe(raw)}");
            Visit(record, where);
            // Runs of nulls cost a few bytes however long they are, so only the limit caps these.
            CheckLength(record.Length, 0, where);
            var entries = record.GetArray(allowNulls: true);
            var result = new NrbfObject?[entries.Length];
            for (int i = 0; i < entries.Length; i++)
            {
                var entry = entries[i];
                if (entry == null) continue;
                if (entry is not ClassRecord c) throw new NrbfDataException($"{where}[{i}]: expected a {element.Name}, found {Describe(entry)}");
                result[i] = ReadObject(c, element, $"{where}[{i}]");
            }
            return result;
        }

        /// <summary>
        /// The product is taken as long: 600 million doubles would need 4.8 billion bytes, which
        /// overflows an int. With bytesPerEntry at 0 the last test cannot fail, and only
        /// MaxArrayLength caps the length.
        /// </summary>
        void CheckLength(int length, int bytesPerEntry, string where)
        {
            if (length < 0 || length > limits.MaxArrayLength || (long)length * bytesPerEntry > streamBytes)
                throw new NrbfDataException($"{where}: an array of {length} entries is more than the stream can hold");
        }

        void Visit(SerializationRecord record, string where)
        {
            if (!seen.Add(record.Id)) throw new NrbfDataException($"{where}: a record is referred to twice");
        }

        /// <summary>
        /// Compares names position by position. For expected x, y: a record with y, x fails at its
        /// first name; x, y, z fails at z because i has reached 2; x alone leaves i at 1, so y is
        /// named as lacking.
        /// </summary>
        static void CheckMemberNames(ClassRecord record, NrbfClass expected, string where)
        {
            int i = 0;
            foreach (var name in record.MemberNames)
            {
                if (i >= expected.Members.Count || name != expected.Members[i].Name)
                    throw new NrbfDataException($"{where}: unexpected member '{Shorten(name)}' in {expected.Name}");
                i++;
            }
            if (i != expected.Members.Count)
                throw new NrbfDataException($"{where}: {expected.Name} lacks member '{expected.Members[i].Name}'");
        }

        static string Describe(object? raw) => raw switch
        {
            null => "null",
            SerializationRecord r => $"a {r.RecordType} record",
            _ => $"a {raw.GetType().Name}",
        };

        static string Shorten(string s) => s.Length <= 64 ? s : s[..64] + "...";
    }
}
