using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vitrail.Testing;

/// <summary>The signals that <see cref="Process.Kill()"/> cannot send.</summary>
public static class Signals
{
    private const int SigTerm = 15;

    public static void Terminate(Process process) => _ = Kill(process.Id, SigTerm);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
