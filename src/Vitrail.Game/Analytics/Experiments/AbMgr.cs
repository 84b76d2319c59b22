using System.Globalization;
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Composition;

namespace Vitrail.Game.Analytics.Experiments;

/// <summary>
/// Feature switches and experiment values. The first answer for a key holds for the whole run, and is remembered so that the player
/// stays in the same group when a later run cannot reach the configuration service.
/// </summary>
public sealed partial class AbMgr : Singleton<AbMgr>, IExperimentValues
{
    private const int SwitchedOn = 1;
    private const int FollowsExperiment = 2;
    private const int ReportsExperimentOnly = 3;

    private readonly Dictionary<string, object?> _abDic = [];

    private static RemoteConfigFirebase Firebase => RemoteConfigManager.Instance.GetFireBase();

    /// <summary>Reads a switch of the launch dictionary. Before there is a dictionary, every switch follows its experiment.</summary>
    public bool IsFunctionActive(string abKey, bool def = false, bool forceFirebase = false, bool sendEvent = true)
    {
        switch (ReadSwitch(abKey))
        {
            case SwitchedOn:
                return true;
            case FollowsExperiment:
                return TryGetFirebaseAb(abKey, def, forceFirebase, sendEvent);
            case ReportsExperimentOnly:
                TryGetFirebaseAb(abKey, def, forceFirebase, sendEvent);
                return def;
            default:
                return false;
        }
    }

    /// <summary>The experiment value: a text, int, float or truth value, like the default.</summary>
    /// <param name="forceFirebase">Asks only the service's current values, and neither reports nor fixes the answer.</param>
    public T TryGetFirebaseAb<T>(string key, T def, bool forceFirebase = false, bool sendEvent = true) where T : notnull
    {
        if (forceFirebase)
            return (T)(ConfirmFromFirebase(key, def) ?? def);

        if (_abDic.TryGetValue(key, out var known))
            return (T)(_abDic[key] = NormalizeAbValue(key, known, def));

        var assigned = ConfirmFromFirebase(key, def) ?? Recall(key, def);
        _abDic[key] = assigned ?? def;
        if (assigned is not null && sendEvent)
            SendAbEvent(key, assigned);
        return (T)(assigned ?? def);
    }

    /// <summary>Converts a value to the kind of the default; the default itself when that cannot be done.</summary>
    public static object NormalizeAbValue(string key, object? value, object def)
    {
        try
        {
            return (value, def) switch
            {
                (null, _) => def,
                (_, string) => PlainJson.TextOf(value),
                (double number, int) => Convert.ToInt32((float)number),
                _ => Convert.ChangeType(value, def.GetType(), CultureInfo.InvariantCulture),
            };
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning($"[AbMgr] Normalize AB value failed. key={key}, actualType={value?.GetType().Name}, "
                + $"expectedType={def.GetType().Name}, value={PlainJson.TextOf(value)}, error={error.Message}");
            return def;
        }
    }

    public static bool IsValueChanged(object? oldValue, object? newValue) => !Equals(oldValue, newValue);

    public static void SendAbEvent(string key, object value) => EventTracker.AbTestConfirmConfig(key, value);

    private static int? ReadSwitch(string abKey)
    {
        if (MainBus.Interface.GetModel<ConfigModel>()?.RemoteConfigJson is not { } dictionary)
            return FollowsExperiment;

        switch (dictionary.GetValueOrDefault(abKey))
        {
            case double number:
                return RemoteConfigHome.Round(number);
            case string text when int.TryParse(text, CultureInfo.InvariantCulture, out var number):
                Log.Warning($"[AbMgr] CMS config type mismatch (should be number): key={abKey}, value(string)={text}. "
                    + "Please fix CMS config type ASAP.");
                return number;
            default:
                return null;
        }
    }

    private object? ConfirmFromFirebase(string key, object def)
    {
        if (Firebase.GetValue(key) is not { } remote)
            return null;

        object? read = def switch
        {
            string => remote.Text,
            int => (int?)remote.AsLong,
            float => (float?)remote.AsDouble,
            bool => remote.AsBool,
            _ => null,
        };
        return Confirm(key, NormalizeAbValue(key, read, def));
    }

    private object? Recall(string key, object def)
    {
        // A fetch that succeeded without the key means that the experiment is over.
        if (Firebase.FetchSuccess && AbDicConfirm.Remove(key))
            SaveDictConfirm();

        return AbDicConfirm.TryGetValue(key, out var confirmed) ? Confirm(key, NormalizeAbValue(key, confirmed, def)) : null;
    }

    private object Confirm(string key, object value)
    {
        if (IsValueChanged(AbDicConfirm.GetValueOrDefault(key), value))
        {
            AbDicConfirm[key] = value;
            SaveDictConfirm();
        }
        return value;
    }
}
