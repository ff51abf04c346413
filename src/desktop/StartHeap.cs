using System.Runtime;

namespace Trevost.Desktop;

/// <summary>
/// Holds collections back while the game starts. Nearly everything made before the title lives on, so each collection
/// in that time only copies it; the heap is tidied once instead, after the first frame of the first real scene.
/// </summary>
static class StartHeap
{
    /// <summary>More than the start makes; if it runs out, collections simply resume.</summary>
    const long Budget = 256L << 20;

    public static void Hold()
    {
        try
        {
            GC.TryStartNoGCRegion(Budget);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A heap too small for the budget starts as usual.
        }
    }

    public static void Release()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
    }
}
