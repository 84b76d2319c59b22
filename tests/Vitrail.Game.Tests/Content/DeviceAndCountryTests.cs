/*
 * Checks two choices made around the launch: the performance tier, which follows the device's
 * memory, and the country for which content is fetched. Both tests drive a whole game through
 * Player; the first reads the settings that result, the second the query of the launch request.
 */
namespace Vitrail.Game.Tests.Content;

public sealed class DeviceAndCountryTests : IDisposable
{
    private readonly Player _player = new() { Culture = "de-DE" };

    public void Dispose() => _player.Dispose();

    // The tier is first chosen before the launch reply is applied, and what the low tier has set in the game's settings stays.
    [Theory]
    [InlineData(3072, true, 2, 0.5f, 15)]
    [InlineData(3999, false, 3, 0.8f, 15)]
    [InlineData(4097, true, 5, 1f, 30)]
    public Task TheTierFollowsTheDevicesMemory(int megabytes, bool lowMemoryRelease, int requests, float scale, int resident)
    {
        _player.Facts.TotalMemoryMegabytes = megabytes;
        _player.Launch["low_memory_release"] = lowMemoryRelease;
        return _player.Play(async game =>
        {
            await game.Launched();

            Assert.Equal((requests, scale), (NetworkSystem.Instance.MaxParallelNet, ConfigModel.Instance.ThumbRTConfig.SizeScale));
            // Memory decides here, not the flag in the launch reply: 3999 MB gives 15 with the
            // flag off, and 4097 MB gives 30 with it on.
            Assert.Equal(resident, GameSettings.ThumbTextureCacheMax);
        });
    }

    [Fact]
    public Task ChangingTheContentCountryFetchesTheLaunchDataForIt() => _player.Play(async game =>
    {
        await game.Launched();
        var matching = ContentMatchingMgr.Instance;
        matching.DebugForceSetAf("CA");
        matching.DebugForceSetIp("GB");

        matching.OnModifyContentMatchingSetting(isOn: true);
        await game.Until(() => game.Shows(Texts.Get("country/toast/success")));

        // The launch has already sent one such request, so the last one is the one that the change
        // caused. Of the two forced countries, CA from "af" wins over GB from the IP.
        var query = game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry)[^1].Query;
        Assert.Equal(("CA", "af", "CA"), (query["nationRegion"], query["nationOrigin"], query["appsflyerRegion"]));
        Assert.Equal(("CA", "GB", false), (matching.CountryAf, matching.CountryIp, matching.IsChanging));
    });
}
