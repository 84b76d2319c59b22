/*
 * Turns each yes-or-no outcome of the survey into one of two action words and sends it as an
 * analytics event through the shared Send helper.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Account.Survey;

public static class QuestionnaireTracker
{
    public static void DialogAnswered(bool started) => Send("question_dialog_show", started ? "start" : "close");

    public static void PageLoaded(bool succeeded) => Send("question_page_show", succeeded ? "success" : "failed");

    public static void PageLeft(bool submitted) => Send("question_page_exist", submitted ? "success" : "failed");

    private static void Send(string name, string action) => EventTrackSystem.Instance.SendTrackEvent(name, new() { ["action"] = action });
}
