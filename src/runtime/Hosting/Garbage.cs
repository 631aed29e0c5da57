using System.Runtime.InteropServices;

namespace Anatomo.Runtime.Hosting;

[ProcessWide]
public static unsafe class Garbage
{
    /// <summary>Null except on Linux, whose C library otherwise keeps the room of every freed picture.</summary>
    static readonly nint TrimHeap =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var function) ? function : 0;

    /// <summary>Frees what is no longer used and hands the room back to the system. It takes several frames' time.</summary>
    public static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (TrimHeap != 0)
            ((delegate* unmanaged<nuint, int>)TrimHeap)(0);
    }
}
