/*
 * Fetches an experiment's settings with a GET request and passes them to a callback.
 * GetExperimentConfig starts the work and returns at once, while GetExperimentConfigTask can be
 * awaited. The address comes from GetUrl, which joins the caller's tag and name with identifiers
 * of the app and the device, read anew at each call.
 */
using Vitrail.Game.Analytics.Identifiers;
using Vitrail.Game.Analytics.Uploading;
using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Analytics.Experiments;

/// <summary>Asks the content server for the settings of one of its own experiments.</summary>
public sealed class ExperimentConfigMgr : Singleton<ExperimentConfigMgr>
{
    private const int Attempts = 10;

    private static string ApiExperiment => ApiModel.Endpoint("fenyong111");

    /// <inheritdoc cref="GetExperimentConfigTask"/>
    public void GetExperimentConfig(
        string tag, string name, Action<Dictionary<string, object?>?> onComplete, string labNames = "", string labTags = "") =>
        GetExperimentConfigTask(tag, name, onComplete, labNames, labTags).Forget();

    /// <summary>The callback is called only for a well-formed reply, whose settings may still be absent.</summary>
    public async Task GetExperimentConfigTask(
        string tag, string name, Action<Dictionary<string, object?>?> onComplete, string labNames = "", string labTags = "")
    {
        var url = GetUrl(tag, name, labNames, labTags);
        Log.Info($"Get Experiment Config:{url}");
        var bytes = await NetworkSystem.Instance.AsyncGet(GetRequestConfig.ForApi(url, Attempts));
        var reply = await UtilSerialize.AsyncDeserializeUtf8<ExperimentJson.CommonResponse>(bytes);
        // An absent outer or inner object ends the task without a callback, so only the awaited
        // task, not the callback, tells that the request is over.
        if (reply.Data?.data is { } experiment)
            onComplete(experiment.data);
    }

    public string GetUrl(string tag, string name, string labNames = "", string labTags = "")
    {
        var query = new Dictionary<string, string>
        {
            ["biIdentifier"] = PlainJson.TextOf(TrackEventDataCustom.AppId),
            ["deviceIdentification"] = DeviceIDMgr.Instance.DeviceID,
            ["experimentLabelTag"] = tag,
            ["laboratoryDesignation"] = name,
            ["attributionFrameworkId"] = Outside.Attribution.DeviceId,
        };
        // The two lists are sent only as a pair: with labNames "a" and labTags empty, neither goes
        // into the query.
        if (labNames != "" && labTags != "")
        {
            query["laboratoryDesignations"] = labNames;
            query["experimentLabelTags"] = labTags;
        }
        return ApiExperiment + ApiModel.GetParamString(query);
    }
}
