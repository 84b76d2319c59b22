namespace Vitrail.Testing;

/// <summary>How busy the machine is, for the failures that only real time can decide.</summary>
internal static class Machine
{
    /// <summary>As "a load of 14.2 on 8 cores": the average of the last minute, from the kernel where it tells it.</summary>
    public static string Load
    {
        get
        {
            var cores = Environment.ProcessorCount;
            try
            {
                var minute = File.ReadAllText("/proc/loadavg").Split(' ')[0];
                return $"a load of {minute} on {cores} cores";
            }
            catch (IOException)
            {
                return $"an unknown load on {cores} cores";
            }
        }
    }

    /// <summary>As "5.5 min of real time, with a load of 14.2 on 8 cores".</summary>
    public static string Waited(TimeSpan time) => $"{time.TotalMinutes:0.#} min of real time, with {Load}";
}
