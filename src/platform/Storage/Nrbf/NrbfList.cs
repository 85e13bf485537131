namespace RagBrawl.Platform;

/// <summary>
/// The base library's generic list as it appears in a binary object stream: a system class named after its
/// element class, with the backing array <c>_items</c> (its length is the capacity, unused slots null), the
/// count <c>_size</c> and the modification counter <c>_version</c>.
/// </summary>
public static class NrbfList
{
    public const string ItemsMember = "_items", SizeMember = "_size", VersionMember = "_version";
    const string GenericListName = "System.Collections.Generic.List`1";

    /// <summary>The shape of a list of <paramref name="element"/>, a class of a named library.</summary>
    public static NrbfClass ClassOf(NrbfClass element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.IsSystemClass) throw new ArgumentException("lists of system classes are not supported", nameof(element));
        // Read by its parts, so a list of an element class that matches any library does too.
        return new NrbfClass($"{GenericListName}[[{element.Name}, {element.Library}]]", null,
            NrbfMember.ObjectArray(ItemsMember, element),
            NrbfMember.Int32(SizeMember),
            NrbfMember.Int32(VersionMember))
        { GenericDefinition = GenericListName, GenericArgument = element };
    }

    /// <summary>A list object holding <paramref name="items"/> in a backing array of <paramref name="capacity"/> slots.</summary>
    public static NrbfObject Create(NrbfClass listClass, IReadOnlyList<NrbfObject> items, int capacity, int version = 0)
    {
        ArgumentNullException.ThrowIfNull(listClass);
        ArgumentNullException.ThrowIfNull(items);
        if (capacity < items.Count) throw new ArgumentOutOfRangeException(nameof(capacity), "the capacity is smaller than the count");
        var slots = new NrbfObject?[capacity];
        for (int i = 0; i < items.Count; i++) slots[i] = items[i] ?? throw new ArgumentException("a list entry is null", nameof(items));
        return new NrbfObject(listClass).Set(ItemsMember, slots).Set(SizeMember, items.Count).Set(VersionMember, version);
    }

    /// <summary>
    /// The entries of a list read from a stream. The count must fit the backing array, the slots it covers must
    /// hold objects and the slots past it must be empty; anything else is a damaged stream.
    /// </summary>
    /// <exception cref="NrbfDataException">The list's count and slots disagree.</exception>
    public static NrbfObject[] Items(NrbfObject list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var slots = list.GetObjects(ItemsMember) ?? throw new NrbfDataException("the list has no backing array");
        int size = list.GetInt32(SizeMember);
        if (size < 0 || size > slots.Length) throw new NrbfDataException($"the list count {size} does not fit its {slots.Length} slots");
        var items = new NrbfObject[size];
        for (int i = 0; i < slots.Length; i++)
        {
            if (i < size) items[i] = slots[i] ?? throw new NrbfDataException($"list entry {i} is empty");
            else if (slots[i] != null) throw new NrbfDataException($"list slot {i} is past the count but not empty");
        }
        return items;
    }
}
