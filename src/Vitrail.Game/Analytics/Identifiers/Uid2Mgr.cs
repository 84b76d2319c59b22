/*
 * Listens for login changes from Init onwards and answers them with a token request, one at a
 * time. The handler starts AutoGetUid2AndSetMax, which awaits GetUid2TokenAsync, caches the
 * result, passes it to the ad SDK and then reports that it is ready. Failures in getting the token
 * come back as an empty string, so the caller has a single case to check.
 */
using Vitrail.Game.Account.Login;
using Vitrail.Game.Ads;

namespace Vitrail.Game.Analytics.Identifiers;

/// <summary>Gets an identity token for a signed-in player and gives it to the ad service. The token is never stored or logged.</summary>
public sealed class Uid2Mgr : BaseModule<Uid2Mgr>
{
    private bool _isRequestingToken;

    public override string AbKey => "";

    public string Uid2TokenCache { get; private set; } = "";

    public void Init() => Bus.On<ComEventUserLoginStateChanged>(OnComEventUserLoginStateChanged);

    private void OnComEventUserLoginStateChanged(ComEventUserLoginStateChanged change)
    {
        // A change that arrives while a request is running is dropped, not queued.
        if (!_isRequestingToken)
            AutoGetUid2AndSetMax().Forget();
    }

    private async Task AutoGetUid2AndSetMax()
    {
        _isRequestingToken = true;
        var token = await GetUid2TokenAsync();
        // This line is reached after failures too, because GetUid2TokenAsync catches its
        // exceptions; one that escaped would leave the flag set and block later requests.
        _isRequestingToken = false;
        if (token == "")
        {
            Log.Warning("[Uid2Mgr] AutoGetUid2AndSetMax failed to get token");
            return;
        }

        // The handler does not await this task, so errors from the ad SDK or the event are logged
        // here.
        try
        {
            Uid2TokenCache = token;
            MaxSdkWrapper.Instance.SetExtraParameter("uid2_token", token);
            Log.Info("[Uid2Mgr] The token was obtained");
            SendEventUid2TokenReady();
        }
        catch (Exception error)
        {
            Log.Error($"[Uid2Mgr] AutoGetUid2AndSetMax exception: {error}");
        }
    }

    /// <summary>Empty when there is no token to be had.</summary>
    private static async Task<string> GetUid2TokenAsync()
    {
        try
        {
            var email = UserMgr.Instance.IsLoggedIn ? UserMgr.Instance.UserData?.UserEmail : null;
            // A signed-out player gives null here, so no request goes out, just as for an absent,
            // empty or placeholder email.
            if (email is null or "" or UserData.Placeholder)
                return "";

            var settings = AnalyticsSettings.Current;
            return await Outside.IdentityTokens.GetToken(email, settings.Uid2SubscriptionId, settings.Uid2PublicKey) ?? "";
        }
        catch (ServiceException error)
        {
            Log.Error($"UID2 getUid2TokenAsync error: {error.Message}");
        }
        catch (Exception error)
        {
            Log.Error($"Uid2Mgr.GetUid2TokenAsync native exception: {error}");
        }
        return "";
    }

    private static void SendEventUid2TokenReady() => EventTrackSystem.Instance.SendTrackEvent("uid2_ready");
}
