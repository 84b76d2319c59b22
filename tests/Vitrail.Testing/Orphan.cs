namespace Vitrail.Testing;

internal static class Orphan
{
    /// <summary>The test holds this process's input open. Once the test is gone, nobody else would end a run that hangs.</summary>
    public static void EndWithParent() => new Thread(Watch) { IsBackground = true }.Start();

    private static void Watch()
    {
        Console.OpenStandardInput().ReadByte();
        Environment.Exit(1);
    }
}
