namespace Vitrail.Game.Core.State;

/// <summary>Values that an experiment sets in place of the configured ones.</summary>
public interface IExperimentValues
{
    /// <summary>The experiment's value for the key, of the default's kind; the default where the experiment sets none.</summary>
    /// <param name="forceFirebase">Asks only the service's current values, and neither reports nor fixes the answer.</param>
    T TryGetFirebaseAb<T>(string key, T def, bool forceFirebase = false, bool sendEvent = true) where T : notnull;
}
