/*
 * Holds the signed-in user in memory and keeps a copy in FastPref as a JSON record with its token
 * sealed. The first reading of UserData loads that record. A sign-in call notes where it came
 * from, selects a provider and hands over to it. The provider answers through its events, whose
 * handlers report the outcome with a toast and, unless it failed, change the user and the record
 * and announce the new state.
 */
using System.Text;
using System.Text.Json;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Account.Login;

/// <summary>Owns the signed-in user. Signing in only identifies the player: the whole game works without it.</summary>
public sealed class UserMgr : BaseModule<UserMgr>
{
    private const string RecordKey = "USER_DATA";
    private const int ToastSeconds = 3;

    /// <summary>
    /// With this set, a stored null for a member that may not be null raises a JsonException, so
    /// ReadRecord gives no user rather than one with null strings.
    /// </summary>
    private static readonly JsonSerializerOptions RecordFormat = new() { RespectNullableAnnotations = true };

    private UserData? _userData;
    private LoginProvider _currentProvider;
    private ILogin? _login;
    private LoginGoogle? _loginGoogle;
    private bool _inited;
    /// <summary>
    /// Kept from the call until the outcome is reported, because the provider's events do not carry
    /// it.
    /// </summary>
    private string _operationFrom = "";

    public enum LoginProvider
    {
        None = 0,
        Google = 1,
        Facebook = 2,
    }

    public override string AbKey => "";

    /// <summary>
    /// Looks at memory alone: it is false until the record has been loaded, even when one is
    /// stored.
    /// </summary>
    public bool IsLoggedIn => _userData is not null;

    public UserData? UserData
    {
        get
        {
            if (!IsLoggedIn)
                Init();
            return _userData;
        }
    }

    public void Init()
    {
        if (!_inited)
            LoadUserData();
    }

    public void LoadUserData()
    {
        _userData = ReadRecord();
        Report("login_status", new() { ["status"] = IsLoggedIn ? 1 : 0, ["system"] = SystemOf(_userData) });
        // Set even when no record was found, so that Init does not read the store again, and
        // before the event goes out to listeners.
        _inited = true;
        if (IsLoggedIn)
            Bus.Send<ComEventUserLoginStateChanged>();
    }

    public void CallLoginGoogle(string from) => CallLogin(LoginProvider.Google, from);

    public void CallLoginFacebook(string from) => CallLogin(LoginProvider.Facebook, from);

    public void CallLogout(string from)
    {
        _operationFrom = from;
        OnLogout();
    }

    /// <summary>
    /// Goes through the handler of a real sign-in, so it also writes the record, reports and gives
    /// the gift. The provider is the one last selected, or None before any selection.
    /// </summary>
    public void DebugSimulateLogin() => OnLoginSuccess(new Dictionary<string, string>
    {
        ["displayName"] = "DebugUser",
        ["email"] = "DebugEmail",
        ["profilePic"] = "DebugIconUrl",
        [UserData.TokenKey] = "DebugToken",
        ["accountId"] = "1234567890",
    });

    private static string SystemOf(UserData? user) => user?.Provider.ToString().ToLowerInvariant() ?? "";

    private static void Report(string name, EventParameters values) => EventTrackSystem.Instance.SendTrackEvent(name, values);

    private static void Toast(string key) => Bus.Send(new ComEventShowToast(Texts.Get(key), ToastSeconds));

    private static UserData? ReadRecord()
    {
        UserData? stored;
        try
        {
            var json = FastPref.GetString(RecordKey);
            stored = json == "" ? null : JsonSerializer.Deserialize<UserData>(json, RecordFormat);
        }
        catch (JsonException)
        {
            return null;
        }
        if (stored is null)
            return null;

        // A record whose token is in the clear is written back at once, sealed, before the token
        // is opened for use in memory.
        if (TokenVault.IsInTheClear(stored.TokenId))
            WriteRecord(stored);
        return stored with { TokenId = TokenVault.Open(stored.TokenId) };
    }

    private static void WriteRecord(UserData user)
    {
        // The sealed token goes into a copy; the caller's user keeps the open one.
        FastPref.SetString(RecordKey, JsonSerializer.Serialize(user with { TokenId = TokenVault.Seal(user.TokenId) }, RecordFormat));
        FastPref.Save();
    }

    private void CallLogin(LoginProvider provider, string from)
    {
        _operationFrom = from;
        SelectProvider(provider).CallLogin();
    }

    private ILogin SelectProvider(LoginProvider provider)
    {
        if (provider == _currentProvider && _login is not null)
            return _login;

        // The old provider loses its handlers before _login changes. The Google object is kept and
        // used again, so after Google, Facebook, Google it would otherwise hold the handlers twice
        // and handle one sign-in twice.
        _login?.LoginSuccess -= OnLoginSuccess;
        _login?.LoginFail -= OnLoginFail;
        _login?.Logout -= OnLogout;
        _currentProvider = provider;
        _login = provider == LoginProvider.Facebook
            ? new LoginFacebook()
            : _loginGoogle ??= new LoginGoogle(AccountSettings.Current.WebClientId);
        _login.LoginSuccess += OnLoginSuccess;
        _login.LoginFail += OnLoginFail;
        _login.Logout += OnLogout;
        return _login;
    }

    private void OnLoginSuccess(IReadOnlyDictionary<string, string> data)
    {
        // User and record are set before the event is sent, so its listeners already find the new
        // user.
        _userData = UserData.From(data, _currentProvider);
        WriteRecord(_userData);
        ReportResult("login", "success", _userData);
        Toast("login/toast/loginSuccess");
        Bus.Send<ComEventUserLoginStateChanged>();
        LoginGuideMgr.Instance.GiveLoginGift();
        LoginGuideMgr.Instance.MarkLoginEntryClicked();
    }

    private void OnLoginFail(string? error)
    {
        ReportResult("login", "fail");
        Toast("login/toast/loginFailed");
    }

    /// <summary>
    /// Serves both CallLogout and the provider's own event. The report is given no user, so its ids
    /// and system are empty.
    /// </summary>
    private void OnLogout()
    {
        _userData = null;
        FastPref.DeleteKey(RecordKey);
        ReportResult("logout", "success");
        Toast("login/toast/logoutSuccess");
        Bus.Send<ComEventUserLoginStateChanged>();
    }

    /// <summary>
    /// The account id is sent as the Base64 of its UTF-8 bytes: 1234567890 becomes
    /// MTIzNDU2Nzg5MA==.
    /// </summary>
    private void ReportResult(string type, string result, UserData? user = null) => Report("login_result", new()
    {
        ["type"] = type,
        ["from"] = _operationFrom,
        ["result"] = result,
        ["user_id"] = user?.VexaId ?? "",
        ["open_id"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(user?.AccountId ?? "")),
        ["time"] = Clock.Provider.GetUtcNow().ToUnixTimeSeconds(),
        ["system"] = SystemOf(user),
    });
}
