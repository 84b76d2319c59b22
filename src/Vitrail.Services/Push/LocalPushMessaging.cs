/*
 * Plays push messaging out of a folder: Subscribe starts one task that hands over a kept token and
 * another that polls the inbox without end. Both wait in AnswerDue, so a stall holds them back.
 * Files are read on a worker, and messages are posted to the main loop.
 */
namespace Vitrail.Services.Push;

/// <summary>Delivers each .json file that is put into its inbox folder, a JSON object, as the data of one message.</summary>
public sealed class LocalPushMessaging() : LocalService("Push"), IPushMessaging
{
    private const int PollSeconds = 2;

    public string Inbox => Path.Combine(Folder, "Inbox");

    public void Subscribe(Action<string> onToken, Action<PushMessage> onMessage)
    {
        Record("subscribe");
        // Fail throws only at this moment. If the mode changes to it later, polling goes on but
        // leaves the files where they are.
        if (Mode == ServiceMode.Fail)
            throw Failure();

        HandOverToken(onToken).Forget();
        WatchInbox(onMessage).Forget();
    }

    private async Task HandOverToken(Action<string> onToken)
    {
        // The mode is looked at once: if it is Fail or Empty when the answer falls due, this
        // subscription never gets a token.
        if (await AnswerDue() == ServiceMode.Working)
            onToken(await Worker.Run(() => KeptText("token", () => Guid.NewGuid().ToString("N"))));
    }

    private async Task WatchInbox(Action<PushMessage> onMessage)
    {
        while (true)
        {
            if (await AnswerDue() == ServiceMode.Working)
            {
                foreach (var message in await Worker.Run(TakeMessages))
                {
                    Record("message", new() { ["from"] = message.From, ["data"] = ServiceJson.ToObject(message.Data) });
                    MainLoop.Current.Post(() => onMessage(message));
                }
            }
            await Wait.Unpaused.Seconds(PollSeconds);
        }
    }

    private List<PushMessage> TakeMessages()
    {
        List<PushMessage> messages = [];
        try
        {
            // Ordinal order of the names decides the order of delivery, so "10.json" comes before
            // "2.json".
            foreach (var path in Directory.Exists(Inbox) ? Directory.GetFiles(Inbox, "*.json").Order(StringComparer.Ordinal).ToList() : [])
            {
                var json = ServiceJson.ParseObject(File.ReadAllText(path));
                if (json is null)
                {
                    Log.Warning($"{AtomicFile.MoveAside(path)} is not a push message");
                    continue;
                }

                // Deleting comes first, so a file that cannot be deleted is not delivered again at
                // every poll. The error ends this round, but messages already taken are still
                // returned.
                File.Delete(path);
                messages.Add(new PushMessage(Path.GetFileNameWithoutExtension(path), ServiceJson.ToTexts(json)));
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The push inbox cannot be read: {error.Message}");
        }
        return messages;
    }
}
