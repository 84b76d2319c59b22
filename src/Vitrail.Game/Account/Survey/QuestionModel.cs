namespace Vitrail.Game.Account.Survey;

/// <summary>The survey's configuration, and how far its invitation has come.</summary>
public sealed class QuestionModel : Singleton<QuestionModel>
{
    /// <summary>How many page closings lead to the invitation.</summary>
    public const int BackHomeNum = 2;

    private List<QuestionConfig> _configs = [];

    public enum CompareType
    {
        Less = -1,
        Equal = 0,
        Greater = 1,
    }

    public string LastUrl
    {
        get => Device.Store.GetString("LastUrl");
        set => Device.Store.SetString("LastUrl", value);
    }

    /// <summary>The invitation for the current address has been shown.</summary>
    public bool IsQuestionEnabled
    {
        get => Device.Store.GetInt("Enabled") == 1;
        set => Device.Store.SetInt("Enabled", value ? 1 : 0);
    }

    public int BackHomeCount
    {
        get => Device.Store.GetInt("BackHomeCount");
        set => Device.Store.SetInt("BackHomeCount", value);
    }

    public QuestionConfig? GetQuestionConfig() => _configs.FirstOrDefault();

    /// <summary>Takes one configuration or a list of them. Throws, taking none, when a number is malformed.</summary>
    public void Parse(object? json) => _configs = json switch
    {
        List<object?> list => [.. list.OfType<object>().Select(QuestionConfig.From)],
        Dictionary<string, object?> => [QuestionConfig.From(json)],
        _ => [],
    };

    /// <param name="RewardNum">In hints.</param>
    public sealed record QuestionConfig(
        string Title, string Msg, string Url, int RewardNum, int RewardType, IReadOnlyList<Condition>? Conditions)
    {
        public static QuestionConfig From(object json) => new(
            UtilJson.ToDataStr(json, "title"),
            UtilJson.ToDataStr(json, "msg"),
            UtilJson.ToDataStr(json, "url"),
            UtilJson.ToDataInt(json, "rewardNum", 1),
            UtilJson.ToDataInt(json, "rewardType", 1),
            UtilJson.ToDataList(json, "conditions")?.ConvertAll(Condition.From));
    }

    /// <param name="Action">Which measure is compared with the value.</param>
    public sealed record Condition(int Action, int Value, CompareType Equal)
    {
        public static Condition From(object? json) =>
            new(UtilJson.ToDataInt(json, "action", 1), UtilJson.ToDataInt(json, "value", 1),
                (CompareType)UtilJson.ToDataInt(json, "equal"));
    }
}
