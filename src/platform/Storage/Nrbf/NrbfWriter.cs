/*
 * Serializes a tree of NrbfObject breadth first into a memory buffer. WriteAll puts the root in a
 * queue and then writes one queued object or array at a time; a reference met on the way gets the
 * next id at once and its target joins the queue, so a reference comes before the record it names.
 * Objects, arrays and libraries draw ids from one counter. The limits are compared only after the
 * stream is complete, and nothing reaches the caller's output until they hold.
 */
namespace RagBrawl.Platform;

/// <summary>
/// Writes an object tree as one stream of the published MS-NRBF binary object format: the header, a library
/// record before the first record that names it, the root class record, then every referenced object and
/// array in the order first referenced, and the end record. The first object of a class carries its full
/// metadata (member names and types); later ones point back at it. Objects must form a tree (no object
/// reached twice), so every stream written here is one <see cref="NrbfReader"/> accepts under the same limits.
/// </summary>
public static class NrbfWriter
{
    const byte RecordHeader = 0, RecordClassWithId = 1, RecordSystemClass = 4, RecordClass = 5, RecordBinaryArray = 7,
        RecordReference = 9, RecordNull = 10, RecordEnd = 11, RecordLibrary = 12, RecordNulls256 = 13, RecordNulls = 14,
        RecordPrimitiveArray = 15;
    const byte TypePrimitive = 0, TypeSystemClass = 3, TypeClass = 4, TypePrimitiveArray = 7;

    /// <summary>Writes the tree under <paramref name="root"/> to <paramref name="output"/>.</summary>
    /// <exception cref="ArgumentException">The tree cannot be written as a stream the reader would accept:
    /// a null where the shape wants a value, a non-finite number, an object reached twice, or beyond the limits.</exception>
    public static void Write(Stream output, NrbfObject root, NrbfLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        var bytes = ToBytes(root, limits);
        output.Write(bytes, 0, bytes.Length);
    }

    /// <summary>The stream for the tree under <paramref name="root"/>, as bytes.</summary>
    public static byte[] ToBytes(NrbfObject root, NrbfLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        limits ??= NrbfLimits.Default;
        var buffer = new MemoryStream();
        var state = new State(new BinaryWriter(buffer));
        state.WriteAll(root);
        var bytes = buffer.ToArray();
        if (bytes.Length > limits.MaxBytes)
            throw new ArgumentException($"the stream would be {bytes.Length} bytes, over the limit of {limits.MaxBytes}");
        if (state.LongestArray > limits.MaxArrayLength)
            throw new ArgumentException($"an array of {state.LongestArray} entries is over the limit of {limits.MaxArrayLength}");
        if (state.Records > limits.MaxRecords)
            throw new ArgumentException($"the stream would hold {state.Records} records, over the limit of {limits.MaxRecords}");
        return bytes;
    }

    sealed class State(BinaryWriter w)
    {
        /// <summary>
        /// Keyed by identity: two arrays with equal contents get two ids, while the same instance
        /// met twice is an error.
        /// </summary>
        readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// The member gives the element type of a queued array. It is null for the root and for
        /// entries of an object array, which carry their own class.
        /// </summary>
        readonly Queue<(object value, int id, NrbfMember? member)> pending = new();
        readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
        readonly Dictionary<(string, string?), (NrbfClass shape, int id)> metadata = new();
        int nextId = 1;

        public int LongestArray { get; private set; }
        /// <summary>
        /// Counts references and runs of nulls as well as objects, arrays and libraries, but not
        /// the header or the end record.
        /// </summary>
        public int Records { get; private set; }

        public void WriteAll(NrbfObject root)
        {
            w.Write(RecordHeader);
            w.Write(1);  // root id
            w.Write(-1); // header id: no headers
            w.Write(1);  // major version
            w.Write(0);  // minor version
            // The root must take its id before a library does, since the header has already named
            // id 1 as the root.
            Enqueue(root, null);
            // Writing an item may add more. If the root refers to A and B, and A to C, the order
            // is root, A, B, C.
            while (pending.TryDequeue(out var item))
            {
                switch (item.value)
                {
                    case NrbfObject o: WriteClass(o, item.id); break;
                    case NrbfObject?[] a: WriteObjectArray(a, item.member!.Class!, item.id); break;
                    case Array p: WritePrimitiveArray(p, item.member!.Primitive, item.id); break;
                }
            }
            w.Write(RecordEnd);
            w.Flush();
        }

        /// <summary>
        /// The id is taken when the reference is written, not when the target is, so a target still
        /// waiting in the queue is already known. This also catches cycles, including a reference
        /// back to the root.
        /// </summary>
        int Enqueue(object value, NrbfMember? member)
        {
            if (ids.ContainsKey(value))
                throw new ArgumentException("an object or array appears twice in the tree; each may be referenced once");
            int id = nextId++;
            ids.Add(value, id);
            pending.Enqueue((value, id, member));
            return id;
        }

        void WriteClass(NrbfObject o, int id)
        {
            var shape = o.Class;
            // EnsureLibrary writes a record of its own, so it has to run before this object's
            // record begins. It also fills the entries of libraries that the lookups below and in
            // WriteTypeInfo rely on.
            EnsureLibrary(shape);
            foreach (var m in shape.Members) if (m.Class != null) EnsureLibrary(m.Class);
            Records++;
            var key = (shape.Name, shape.LibraryFullName);
            if (metadata.TryGetValue(key, out var first))
            {
                // A later object carries no member list of its own, so a reader applies the first
                // shape to its values; values laid out by a different shape would be misread.
                if (!first.shape.SameShapeAs(shape))
                    throw new ArgumentException($"two different shapes of class '{shape.Name}' in one tree");
                w.Write(RecordClassWithId);
                w.Write(id);
                w.Write(first.id);
            }
            else
            {
                metadata.Add(key, (shape, id));
                w.Write(shape.IsSystemClass ? RecordSystemClass : RecordClass);
                w.Write(id);
                w.Write(shape.Name);
                w.Write(shape.Members.Count);
                // The format groups these: first the names, then the type codes, then the extra
                // type information, so a single loop over the members cannot write them.
                foreach (var m in shape.Members) w.Write(m.Name);
                foreach (var m in shape.Members) w.Write(BinaryTypeOf(m));
                foreach (var m in shape.Members) WriteTypeInfo(m);
                if (!shape.IsSystemClass) w.Write(libraries[shape.LibraryFullName!]);
            }
            for (int i = 0; i < shape.Members.Count; i++)
            {
                var m = shape.Members[i];
                object? v = o.ValueAt(i);
                if (m.Kind == NrbfKind.Primitive) { WritePrimitive(m.Primitive, v!, shape, m); continue; }
                if (v == null)
                {
                    if (!m.AllowNull) throw new ArgumentException($"{shape.Name}.{m.Name} is null but the shape wants a value");
                    w.Write(RecordNull);
                    Records++;
                    continue;
                }
                w.Write(RecordReference);
                w.Write(Enqueue(v, m));
                Records++;
            }
        }

        void WriteObjectArray(NrbfObject?[] items, NrbfClass element, int id)
        {
            EnsureLibrary(element);
            Records++;
            LongestArray = Math.Max(LongestArray, items.Length);
            w.Write(RecordBinaryArray);
            w.Write(id);
            w.Write((byte)0); // a single-dimension array
            w.Write(1);       // rank
            w.Write(items.Length);
            if (element.IsSystemClass) { w.Write(TypeSystemClass); w.Write(element.Name); }
            else { w.Write(TypeClass); w.Write(element.Name); w.Write(libraries[element.LibraryFullName!]); }
            int nulls = 0;
            // Nulls are gathered into runs and written when a non-null entry or the end comes. A,
            // null, null, B, null gives a reference, a run of 2, a reference and a single null:
            // four records besides the array's own.
            foreach (var item in items)
            {
                if (item == null) { nulls++; continue; }
                WriteNulls(nulls);
                nulls = 0;
                // NrbfObject.Set keeps the caller's array itself, so entries may have changed
                // since they were checked there.
                if (!item.Class.SameTypeAs(element))
                    throw new ArgumentException($"an array of {element.Name} holds a {item.Class.Name}");
                w.Write(RecordReference);
                w.Write(Enqueue(item, null));
                Records++;
            }
            WriteNulls(nulls);
        }

        /// <summary>
        /// Picks the form by length: a run of 255 takes two bytes, one of 256 takes five. A count
        /// of 0 writes nothing, which happens between neighbouring entries that are not null.
        /// </summary>
        void WriteNulls(int count)
        {
            if (count == 0) return;
            Records++;
            if (count == 1) w.Write(RecordNull);
            else if (count < 256) { w.Write(RecordNulls256); w.Write((byte)count); }
            else { w.Write(RecordNulls); w.Write(count); }
        }

        void WritePrimitiveArray(Array values, NrbfPrimitive type, int id)
        {
            Records++;
            LongestArray = Math.Max(LongestArray, values.Length);
            w.Write(RecordPrimitiveArray);
            w.Write(id);
            w.Write(values.Length);
            w.Write((byte)type);
            switch (values)
            {
                case bool[] b: foreach (var x in b) w.Write(x); break;
                case int[] n: foreach (var x in n) w.Write(x); break;
                case float[] f: foreach (var x in f) { RequireFinite(x); w.Write(x); } break;
                case double[] d: foreach (var x in d) { RequireFinite(x); w.Write(x); } break;
            }
        }

        /// <summary>
        /// The casts unbox, so the boxed type has to be the member's exactly; the constructor and
        /// the typed setters of NrbfObject store it that way.
        /// </summary>
        void WritePrimitive(NrbfPrimitive type, object value, NrbfClass shape, NrbfMember m)
        {
            switch (type)
            {
                case NrbfPrimitive.Boolean: w.Write((bool)value); break;
                case NrbfPrimitive.Int32: w.Write((int)value); break;
                case NrbfPrimitive.Single:
                    if (!float.IsFinite((float)value)) throw new ArgumentException($"{shape.Name}.{m.Name} is not a finite number");
                    w.Write((float)value);
                    break;
                case NrbfPrimitive.Double:
                    if (!double.IsFinite((double)value)) throw new ArgumentException($"{shape.Name}.{m.Name} is not a finite number");
                    w.Write((double)value);
                    break;
            }
        }

        /// <summary>
        /// A float widened to double stays finite, infinite or NaN as it was, so this serves both
        /// array types.
        /// </summary>
        static void RequireFinite(double x)
        {
            if (!double.IsFinite(x)) throw new ArgumentException("an array holds a number that is not finite");
        }

        byte BinaryTypeOf(NrbfMember m) => m.Kind switch
        {
            NrbfKind.Primitive => TypePrimitive,
            NrbfKind.PrimitiveArray => TypePrimitiveArray,
            _ => m.Class!.IsSystemClass ? TypeSystemClass : TypeClass,
        };

        /// <summary>
        /// Runs in member order, parallel to the codes from BinaryTypeOf. An object array has the
        /// code of its element class and differs only by the [] after the name.
        /// </summary>
        void WriteTypeInfo(NrbfMember m)
        {
            switch (m.Kind)
            {
                case NrbfKind.Primitive:
                case NrbfKind.PrimitiveArray:
                    w.Write((byte)m.Primitive);
                    break;
                default:
                    string name = m.Kind == NrbfKind.ObjectArray ? m.Class!.Name + "[]" : m.Class!.Name;
                    w.Write(name);
                    if (!m.Class.IsSystemClass) w.Write(libraries[m.Class.LibraryFullName!]);
                    break;
            }
        }

        /// <summary>
        /// Call it only between records. The id comes from the shared counter: in a tree with one
        /// library used by the root, the root has 1, the library 2 and the first object or array
        /// referenced 3.
        /// </summary>
        void EnsureLibrary(NrbfClass shape)
        {
            if (shape.IsSystemClass || libraries.ContainsKey(shape.LibraryFullName!)) return;
            int id = nextId++;
            libraries.Add(shape.LibraryFullName!, id);
            Records++;
            w.Write(RecordLibrary);
            w.Write(id);
            w.Write(shape.Library!);
        }
    }
}
