namespace Vitrail.Services.Identity;

/// <summary>A random id that says nothing about the machine.</summary>
public sealed class LocalAdvertisingId() : LocalService("AdvertisingId"), IAdvertisingId
{
    public string Read()
    {
        Record("read");
        return Mode switch
        {
            ServiceMode.Working => KeptText("id", () => Guid.NewGuid().ToString()),
            ServiceMode.Empty => "",

            // An answer that is due at once cannot be held back: a stall is a failure.
            _ => throw Failure(),
        };
    }
}
