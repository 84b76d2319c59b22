namespace Vitrail.Services.Identity;

public interface IAdvertisingId
{
    /// <summary>The device's advertising id, at once.</summary>
    /// <exception cref="ServiceException">The device cannot tell.</exception>
    string Read();
}
