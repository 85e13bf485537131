using System.Reflection.Metadata;

namespace RagBrawl.Platform;

/// <summary>
/// The shape of one class in a binary object stream: its full type name, the library that holds it (null for a
/// system class of the base library) and its members in stream order. The writer writes this shape and the
/// reader accepts exactly this shape; no CLR type is ever looked up by these names.
/// </summary>
public sealed class NrbfClass
{
    readonly NrbfMember[] members;

    public NrbfClass(string name, string? library, params NrbfMember[] members)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a class needs a name", nameof(name));
        if (library != null && library.Length == 0) throw new ArgumentException("a library name may not be empty", nameof(library));
        ArgumentNullException.ThrowIfNull(members);
        // The names must be ones the reader can parse back, so a bad name fails here and not in a saved file.
        if (!TypeName.TryParse(name.AsSpan(), out _)) throw new ArgumentException($"'{name}' is not a type name", nameof(name));
        if (library != null)
        {
            try { LibraryFullName = AssemblyNameInfo.Parse(library.AsSpan()).FullName; }
            catch (ArgumentException) { throw new ArgumentException($"'{library}' is not a library name", nameof(library)); }
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var m in members)
        {
            ArgumentNullException.ThrowIfNull(m, nameof(members));
            if (!seen.Add(m.Name)) throw new ArgumentException($"member '{m.Name}' appears twice in '{name}'", nameof(members));
        }
        Name = name;
        Library = library;
        this.members = (NrbfMember[])members.Clone();
    }

    public string Name { get; }
    /// <summary>The library name as written; null for a system class.</summary>
    public string? Library { get; }
    public bool IsSystemClass => Library == null;
    public IReadOnlyList<NrbfMember> Members => members;

    /// <summary>
    /// When reading, a class of this name is taken from whatever library record it is attached to (files written by
    /// another program name their own library); the writer still writes <see cref="Library"/>.
    /// </summary>
    public bool MatchesAnyLibrary { get; init; }

    /// <summary>For a constructed generic system class: the generic definition's name and its one type argument.</summary>
    internal string? GenericDefinition { get; init; }
    internal NrbfClass? GenericArgument { get; init; }

    /// <summary>The library name in the normal form a reader reports it.</summary>
    internal string? LibraryFullName { get; }

    public int IndexOf(string memberName)
    {
        for (int i = 0; i < members.Length; i++) if (members[i].Name == memberName) return i;
        return -1;
    }

    internal NrbfMember this[int index] => members[index];

    /// <summary>Same name and library: the same class as far as a stream can tell.</summary>
    public bool SameTypeAs(NrbfClass other) => Name == other.Name && LibraryFullName == other.LibraryFullName;

    /// <summary>Same type and the same members in the same order.</summary>
    internal bool SameShapeAs(NrbfClass other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (!SameTypeAs(other) || members.Length != other.members.Length) return false;
        for (int i = 0; i < members.Length; i++)
        {
            NrbfMember a = members[i], b = other.members[i];
            if (a.Name != b.Name || a.Kind != b.Kind || a.Primitive != b.Primitive || a.AllowNull != b.AllowNull) return false;
            if (a.Class != null && !a.Class.SameTypeAs(b.Class!)) return false;
        }
        return true;
    }

    public override string ToString() => Library == null ? Name : $"{Name}, {Library}";
}
