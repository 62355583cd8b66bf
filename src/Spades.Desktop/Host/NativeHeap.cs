using System.Runtime.InteropServices;

namespace Spades.Desktop.Host;

/// <summary>
/// The C library's heap keeps the pages of freed blocks (decoded pictures, font files read for an atlas,
/// the driver's scratch buffers) until asked to give them back.
/// </summary>
public static class NativeHeap
{
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    /// <summary>Returns the free pages of the heap to the system, where the C library can.</summary>
    public static void Trim()
    {
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
