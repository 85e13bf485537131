using System.Diagnostics;

namespace RagBrawl.Platform;

/// <summary>
/// Opt-in counters of where a frame's time and allocations go: each component hook, contact call and module point
/// adds its wall time and the bytes the main thread allocated during it, by type and call. Calls nest (a module's world
/// step holds the contact calls it makes), so a figure includes what runs inside it. Off (null on the engine) it costs
/// one check per call.
/// </summary>
public sealed class CallProfile
{
    public sealed class Entry
    {
        public required string Name { get; init; }
        public long Calls, Ticks, Bytes;
        public double Millis => Ticks * 1000.0 / Stopwatch.Frequency;
    }

    readonly Dictionary<(Type type, string call), Entry> entries = new();

    public IEnumerable<Entry> Entries => entries.Values;

    internal static long Now(out long bytes)
    {
        bytes = GC.GetAllocatedBytesForCurrentThread();
        return Stopwatch.GetTimestamp();
    }

    internal void Add(Type type, string call, long startTicks, long startBytes)
    {
        long ticks = Stopwatch.GetTimestamp() - startTicks;
        if (!entries.TryGetValue((type, call), out var e))
            entries[(type, call)] = e = new Entry { Name = type.Name + "." + call };
        // The entry's own making is not counted: bytes are read before it.
        e.Bytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
        e.Ticks += ticks;
        e.Calls++;
    }

    public void Clear() => entries.Clear();
}
