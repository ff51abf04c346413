using System.Runtime;

namespace Trevost.Lab;

/// <summary>What a piece of work allocates on its own thread, with nothing in the count that the runtime did meanwhile.</summary>
public static class Allocations
{
    /// <summary>What other threads may allocate while the work runs. More ends the region, and that try is run again.</summary>
    const long Room = 16 << 20;

    const int MostTries = 10;

    /// <summary>
    /// A thread's count goes up by the unused rest of its allocation quantum, up to 8 KB, when a background collection that
    /// is under way takes that quantum back, though the thread allocated nothing and no collection began meanwhile. So the
    /// work runs in a region without collections, whose start waits for any collection under way. A try in which the region
    /// did not hold, or in which this thread compiled code, is run again; after the last try its count stands as it is, so
    /// work that allocates past the room is still reported.
    /// </summary>
    public static long Of(Action work)
    {
        for (int tries = 1; ; tries++)
        {
            bool region = GC.TryStartNoGCRegion(Room), settled;
            long allocated;
            try
            {
                long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
                long before = GC.GetAllocatedBytesForCurrentThread();
                work();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                settled = JitInfo.GetCompiledMethodCount(currentThread: true) == compiled;
            }
            finally
            {
                region = region && EndRegion();
            }
            if ((region && settled) || tries == MostTries) return allocated;
        }
    }

    /// <summary>Whether the region lasted until now; a collection in it ends it early, and ending it then throws.</summary>
    static bool EndRegion()
    {
        try
        {
            GC.EndNoGCRegion();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
