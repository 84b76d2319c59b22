namespace Vitrail.Game.DevTools.Overlay;

/// <summary>The process's memory: what is resident, what it has claimed for itself, and the managed heap.</summary>
public sealed class MemoryMonitorHUD : FloatingWindow
{
    private readonly Text _figures = DevStyle.Plain(style: DevStyle.Readout);

    public MemoryMonitorHUD()
        : base("Memory Usage", width: 340, top: 10) => this.With(_figures, NewCloseButton());

    protected override void Refresh()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        _figures.Value = $"Allocated Memory: {process.WorkingSet64 >> 20} MB\nReserved Memory : {process.PrivateMemorySize64 >> 20} MB"
            + $"\nManaged Heap    : {GC.GetTotalMemory(forceFullCollection: false) >> 20} MB";
    }
}
