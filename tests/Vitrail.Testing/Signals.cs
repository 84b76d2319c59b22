using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vitrail.Testing;

/// <summary>The signals that <see cref="Process.Kill()"/> cannot send.</summary>
public static class Signals
{
    private const int SigAbort = 6;
    private const int SigTerm = 15;
    private const int SigContinue = 18;
    private const int SigStop = 19;

    public static void Terminate(Process process) => _ = Kill(process.Id, SigTerm);

    /// <summary>Has a .NET process's runtime write the crash report that was asked for, while the process goes on.</summary>
    public static void Abort(Process process) => _ = Kill(process.Id, SigAbort);

    /// <summary>Stops a process from running until the result is disposed, as a machine too busy to run it would.</summary>
    public static IDisposable Freeze(int process)
    {
        _ = Kill(process, SigStop);
        return new Frozen(process);
    }

    private sealed class Frozen(int process) : IDisposable
    {
        public void Dispose() => _ = Kill(process, SigContinue);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
