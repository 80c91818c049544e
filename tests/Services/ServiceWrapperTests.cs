/*
 * Checks the thin static wrappers between the game and the outside world: adverts, analytics,
 * haptics, sharing and opening links. Each wrapper has a replaceable static service or launcher,
 * so a test plugs in a small recording fake, calls the wrapper and compares what the fake
 * received. Tests that plug nothing in cover the fallback, where the wrapper must still answer or
 * log. ServiceTest supplies the harness h, whose Step runs frames and whose Log holds the
 * messages, and resets the statics around each test.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Services;

public class AdvertTests : ServiceTest
{
    /// <summary>
    /// Both listeners write here, so one comparison checks which answers came, how often and in
    /// what order.
    /// </summary>
    readonly List<string> heard = new();
    readonly BrankelAdHandler ads;

    public AdvertTests()
    {
        ads = new GameObject("BrankelAdHandler").AddComponent<BrankelAdHandler>();
        // One frame lets the handler start before any request is made; the base constructor has
        // already built h by then.
        h.Step();
        BrankelAdHandler.setShownListener(s => heard.Add("shown " + s));
        BrankelAdHandler.setWatchedListener(w => heard.Add("watched " + w));
    }

    /// <summary>An advert network that opens whatever it is asked for, for driving the event reactions.</summary>
    sealed class FakeNetwork : IAdService
    {
        /// <summary>
        /// Counts requests only. The fake raises no events, so a test plays the network's part by
        /// calling the On... methods itself.
        /// </summary>
        public int videos, interstitials;
        public bool IsVideoAdAvailable() => true;
        public bool IsInterstitialAdAvailable() => true;
        public bool ShowVideoAd() { videos++; return true; }
        public void ShowInterstitialAd() => interstitials++;
        public void Test() { }
    }

    [Fact]
    public void Without_a_network_nothing_is_available_and_a_video_request_still_answers_not_shown()
    {
        Assert.False(BrankelAdHandler.isVideoAdAvailable());
        Assert.False(BrankelAdHandler.isInterstitialAdAvailable());
        // With no network these two have no one to answer to; the check is that they return
        // without throwing and add nothing to the list below.
        BrankelAdHandler.showInterstitialAd();
        BrankelAdHandler.test();

        // The answer must not wait on scaled time, which stands still here; otherwise the panel
        // would wait for ever. The scale must also still be 0 afterwards, because no advert opened
        // and there is nothing to resume.
        h.TimeScale = 0; // asked from a panel with the clock stopped
        BrankelAdHandler.showVideoAd();
        h.Step(2);
        Assert.Equal(new[] { "shown False" }, heard);
        Assert.False(BrankelAdHandler.SpinnerVisible);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_video_request_with_no_handler_in_the_scene_answers_at_once()
    {
        GameObject.Destroy(ads.GameObject);
        // Lets the destruction take effect before the request. No step follows the request itself,
        // so the answer has to come from within the call, with an error logged.
        h.Step();
        BrankelAdHandler.showVideoAd();
        Assert.Equal(new[] { "shown False" }, heard);
        Assert.False(BrankelAdHandler.SpinnerVisible);
        Assert.Contains(h.Log.Errors, e => e.Contains("showVideoAd"));
    }

    [Fact]
    public void Rewarded_video_opens_paused_reports_one_reward_and_restores()
    {
        var net = new FakeNetwork();
        BrankelAdHandler.Service = net;
        // A volume other than 1 shows that closing restores the saved value and does not simply
        // set full volume.
        AudioListener.Volume = 0.8f;
        BrankelAdHandler.showVideoAd();
        h.Step();
        Assert.Equal(1, net.videos);
        // The network has accepted the video but not opened it, and the spinner covers that gap;
        // the opened event hides it.
        Assert.True(BrankelAdHandler.SpinnerVisible);

        BrankelAdHandler.OnRewardedVideoOpened();
        Assert.False(BrankelAdHandler.SpinnerVisible);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        BrankelAdHandler.OnRewardGranted();
        // A network may repeat the reward event; the player must still be credited once, so a
        // single "watched True" is expected.
        BrankelAdHandler.OnRewardGranted();
        BrankelAdHandler.OnRewardedVideoClosed();

        Assert.Equal(new[] { "shown True", "watched True" }, heard);
        Assert.Equal((1f, 0.8f), (Time.TimeScale, AudioListener.Volume));
        // The flag has to be cleared on closing, or the next video would count as rewarded even if
        // it were abandoned.
        Assert.False(BrankelAdHandler.wasRewarded);
        Assert.True(h.Log.Contains("PauseGame ()") && h.Log.Contains("UnPauseGame ()"));
    }

    [Fact]
    public void Rewarded_video_closed_without_reward_reports_false_exactly_once()
    {
        // No request comes first, which shows that the events alone are enough to produce both
        // answers.
        BrankelAdHandler.OnRewardedVideoOpened();
        BrankelAdHandler.OnRewardedVideoClosed();
        Assert.Equal(new[] { "shown True", "watched False" }, heard);
    }

    [Fact]
    public void Advert_during_the_pause_menu_leaves_the_clock_stopped_and_gives_the_volume_back()
    {
        AudioListener.Volume = 0.6f;
        // The clock is already stopped when the advert opens, so 0 is the value to return to.
        // Closing with a fixed 1 would set the game running behind the pause menu.
        h.TimeScale = 0f;
        BrankelAdHandler.OnInterstitialShown();
        Assert.Equal(0f, AudioListener.Volume);
        BrankelAdHandler.OnInterstitialClosed();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0.6f, AudioListener.Volume);
    }

    [Fact]
    public void Two_pauses_in_a_row_then_resume_do_not_leave_the_game_muted()
    {
        AudioListener.Volume = 0.7f;
        h.TimeScale = 0.5f;
        ads.PauseGame();
        // If the second pause saved the state again, it would store the 0 and 0 written by the
        // first, and the resume would leave the game stopped and silent. Only the first pause may
        // save, so 0.5 and 0.7 come back.
        ads.PauseGame();
        ads.UnPauseGame();
        Assert.Equal((0.5f, 0.7f), (Time.TimeScale, AudioListener.Volume));
    }

    [Fact]
    public void A_resume_without_a_pause_changes_nothing()
    {
        AudioListener.Volume = 0.9f;
        h.TimeScale = 0.25f;
        // Nothing has been saved at this point, so a resume that wrote its stored values
        // regardless would overwrite 0.25 and 0.9.
        ads.UnPauseGame();
        Assert.Equal((0.25f, 0.9f), (Time.TimeScale, AudioListener.Volume));
        ads.PauseGame();
        ads.UnPauseGame();
        // The surplus resume after a matched pair must be ignored in the same way as the one
        // before any pause.
        ads.UnPauseGame();
        Assert.Equal((0.25f, 0.9f), (Time.TimeScale, AudioListener.Volume));
    }

    [Fact]
    public void Pause_clears_the_characters_touch_steering()
    {
        var go = new GameObject("Personaje");
        go.AddComponent<Rigidbody>();
        var pj = go.AddComponent<ControlPersonaje>();
        // Simulates a finger holding right. Without the clearing, the flag and the direction of 1
        // would still be set when play resumes.
        pj.derechaTouchActivo = true;
        pj.movimientoHorizontalTouch = 1;
        ads.PauseGame();
        Assert.False(pj.derechaTouchActivo);
        Assert.Equal(0, pj.movimientoHorizontalTouch);
    }

    [Fact]
    public void Interstitial_is_shown_only_when_the_network_has_one()
    {
        var net = new FakeNetwork();
        BrankelAdHandler.Service = net;
        // Needs no step: the interstitial request reaches the network within the call. The case
        // with no network is covered by the first test of this class.
        BrankelAdHandler.showInterstitialAd();
        Assert.Equal(1, net.interstitials);
    }
}

public class AnalyticsTests : ServiceTest
{
    /// <summary>
    /// Flattens an event to name(key=value,...), so comparing strings checks the name, the keys,
    /// their order and the values together. An event without arguments ends in empty brackets.
    /// </summary>
    sealed class Recorder : IAnalyticsService
    {
        public readonly List<string> events = new();
        public void RecordEvent(string name, IReadOnlyList<KeyValuePair<string, int>> p) =>
            events.Add(name + "(" + string.Join(",", p.Select(x => x.Key + "=" + x.Value)) + ")");
    }

    [Fact]
    public void Every_event_reaches_the_network_with_its_arguments_free_lives_also_with_zero()
    {
        var rec = new Recorder();
        BrankelFlurryHandler.Service = rec;
        // Zero is a real value here and must be sent, not skipped as if missing; the same goes for
        // scenario and level 0 further down. The unequal pairs, such as 1 and 2, would expose
        // swapped arguments.
        BrankelFlurryHandler.freeLivesClaimed(0);
        BrankelFlurryHandler.adsEnabled();
        BrankelFlurryHandler.incentivizedLivesButtonPressed();
        BrankelFlurryHandler.completeLevel(1, 2);
        BrankelFlurryHandler.completeLevelPinyata(3, 4);
        BrankelFlurryHandler.firstCompleteLevel(0, 0);
        BrankelFlurryHandler.firstCompleteLevelPinyata(0, 1);
        BrankelFlurryHandler.lostLife(2, 5);
        BrankelFlurryHandler.lostLifePinyata(2, 6);
        BrankelFlurryHandler.ShowRateGamePopup();
        Assert.Equal(new[]
        {
            "freeLivesClaimed(petardos=0)", "adsEnabled()", "incentivizedLivesButtonPressed()",
            "completeLevel(escenario=1,nivel=2)", "completeLevelPinyata(escenario=3,nivel=4)",
            "firstCompleteLevel(escenario=0,nivel=0)", "firstCompleteLevelPinyata(escenario=0,nivel=1)",
            "lostLife(escenario=2,nivel=5)", "lostLifePinyata(escenario=2,nivel=6)", "ShowRateGamePopup()",
        }, rec.events);
    }

    [Fact]
    public void Without_a_network_events_only_reach_the_debug_log()
    {
        BrankelFlurryHandler.completeLevel(1, 2);
        BrankelFlurryHandler.freeLivesClaimed(0);
        // The prefix filter leaves out other debug lines. This check looks at debug lines only, so
        // the one after it makes sure that no analytics line was written at another level.
        Assert.Equal(new[] { "[Analytics] completeLevel escenario=1 nivel=2", "[Analytics] freeLivesClaimed petardos=0" },
            h.Log.Lines.Where(l => l.Level == LogLevel.Debug).Select(l => l.Text).Where(t => t.StartsWith("[Analytics]")));
        Assert.All(h.Log.Lines.Where(l => l.Text.StartsWith("[Analytics]")), l => Assert.Equal(LogLevel.Debug, l.Level));
    }
}

public class HapticTests : ServiceTest
{
    sealed class FakeDevice : IHapticService
    {
        public readonly List<HapticKind> played = new();
        /// <summary>
        /// Stays null until the controller calls SetEnabled, so the later Assert.True fails both
        /// when it was never called and when it was called with false.
        /// </summary>
        public bool? enabled;
        public bool IsSupported() => true;
        public void SetEnabled(bool e) => enabled = e;
        public void Play(HapticKind kind) => played.Add(kind);
    }

    /// <summary>
    /// The step runs the controller's first frame, where it asks the service for support. A fake
    /// device therefore has to be plugged in before this call.
    /// </summary>
    HapticController Make()
    {
        var c = new GameObject("HapticController").AddComponent<HapticController>();
        h.Step();
        return c;
    }

    [Fact]
    public void Without_a_device_start_up_reports_false_and_nothing_plays_or_logs()
    {
        var c = Make();
        Assert.Same(c, HapticController.instance);
        Assert.Equal(6, c.DefaultIdHapticFeedbackExplosionType);
        Assert.False(HapticController.HapticDevice);
        Assert.True(h.Log.Contains("Starting HapticController..."));
        Assert.True(h.Log.Contains("Haptic Supported: False") && h.Log.Contains("Haptic Enabled: False"));

        h.Log.Clear();
        // Valid ids run from 0 to 6, so this loop also goes one past each end. The log was cleared
        // first, because start-up writes its own lines.
        for (int id = -1; id <= 7; id++) HapticController.PlayHaptics(id);
        Assert.Empty(h.Log.Lines);
    }

    [Theory]
    [InlineData(0, HapticKind.SelectionChange)]
    [InlineData(1, HapticKind.ImpactLight)]
    [InlineData(2, HapticKind.ImpactMedium)]
    [InlineData(3, HapticKind.ImpactHeavy)]
    [InlineData(4, HapticKind.Success)]
    [InlineData(5, HapticKind.Warning)]
    [InlineData(6, HapticKind.Failure)]
    public void With_a_device_each_id_plays_its_kind(int id, HapticKind kind)
    {
        var dev = new FakeDevice();
        HapticController.Service = dev;
        Make();
        Assert.True(HapticController.HapticDevice);
        Assert.True(dev.enabled);
        Assert.True(h.Log.Contains("Haptic Enabled: True"));
        HapticController.PlayHaptics(id);
        // 7 and -1 lie just outside the valid ids and must be ignored, neither throwing nor
        // falling back to a default kind; the list still holds one entry.
        HapticController.PlayHaptics(7);
        HapticController.PlayHaptics(-1);
        Assert.Equal(new[] { kind }, dev.played);
    }

    [Fact]
    public void Before_the_first_frame_nothing_plays()
    {
        var dev = new FakeDevice();
        HapticController.Service = dev;
        new GameObject("HapticController").AddComponent<HapticController>();
        // Id 6 is valid and a device is present, so the only thing missing is the first frame: the
        // controller has not started, and the call must be dropped.
        HapticController.PlayHaptics(6);
        Assert.Empty(dev.played);
    }
}

public class ShareTests : ServiceTest
{
    /// <summary>
    /// Keeps whole requests, so destination, text and mail title can be checked for each button.
    /// </summary>
    sealed class Sheet : IShareService
    {
        public readonly List<ShareRequest> got = new();
        public void Share(ShareRequest r) => got.Add(r);
    }

    [Fact]
    public void Each_share_button_logs_its_name_and_hands_the_texts_to_the_service()
    {
        var sheet = new Sheet();
        Compartir.Service = sheet;
        var c = new GameObject("Compartir").AddComponent<Compartir>();
        c.textoCompartir = "¡Juega!";
        c.tituloMail = "Tindrel";
        c.CompartirTwitter();
        c.CompartirFacebook();
        c.CompartirWhatsapp();
        c.CompartirMail();
        c.CompartirNativeShare();
        // Compares the complete log, so an extra line from creating the component or from sharing
        // would fail the test as well.
        Assert.Equal(new[] { "CompartirTwitter()", "CompartirFacebook()", "CompartirWhatsapp()", "CompartirMail()", "CompartirNativeShare()" },
            h.Log.Lines.Select(l => l.Text));
        Assert.Equal(new[] { ShareDestination.Twitter, ShareDestination.Facebook, ShareDestination.Whatsapp, ShareDestination.Mail, ShareDestination.NativeShare },
            sheet.got.Select(r => r.Destination));
        // Both texts go along with each destination, the mail title included, even where the
        // target is not mail.
        Assert.All(sheet.got, r => Assert.Equal(("¡Juega!", "Tindrel"), (r.Texto, r.TituloMail)));
    }

    [Fact]
    public void Without_a_service_share_only_logs()
    {
        var c = new GameObject("Compartir").AddComponent<Compartir>();
        // The log line must appear although no one takes the request, and the text fields are left
        // unset to show that this is tolerated.
        c.CompartirMail();
        Assert.Equal(new[] { "CompartirMail()" }, h.Log.Lines.Select(l => l.Text));
    }
}

public class OutsideProgramTests : ServiceTest
{
    /// <summary>
    /// Records the program and its arguments instead of starting anything. The arguments are copied
    /// to an array, so the record does not change if the caller reuses its list.
    /// </summary>
    sealed class Launcher : IProcessLauncher
    {
        public readonly List<(string program, string[] args)> started = new();
        public bool Start(string program, IReadOnlyList<string> arguments) { started.Add((program, arguments.ToArray())); return true; }
    }

    [Theory]
    [InlineData("mailto:?subject=TindrelLog&body=a%20b")]
    [InlineData("mailto:?subject=x&body=$(rm -rf ~); `reboot` | cat & \"quoted\"")]
    [InlineData("https://example.org/?q=1&r=2")]
    public void A_link_is_one_argument_of_the_opener_whatever_it_carries(string url)
    {
        var l = new Launcher();
        AbrirUrl.Launcher = l;
        Assert.True(AbrirUrl.Abrir(url));
        var (program, args) = Assert.Single(l.started);
        // A shell would interpret the $(...), backticks, pipe and quotes in the second link; an
        // opener that gets them as a plain argument does not.
        Assert.DoesNotContain(program, new[] { "sh", "bash", "cmd", "cmd.exe", "/bin/sh" });
        // The link must arrive unchanged, as the last argument, and inside no other one, so the
        // count of arguments containing it is exactly one.
        Assert.Equal(url, args[^1]);
        Assert.Equal(1, args.Count(a => a.Contains(url)));
    }

    /// <summary>
    /// An accepted scheme is required but not sufficient: the last link starts with mailto: and is
    /// still refused for its line break. "--help" stands for text that an opener would read as an
    /// option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("mailto:x\nrm -rf /")]
    public void Links_that_are_not_mail_or_web_are_refused(string url)
    {
        var l = new Launcher();
        AbrirUrl.Launcher = l;
        Assert.False(AbrirUrl.Abrir(url));
        // Refusal happens before the launcher is touched, and leaves exactly one error in the log
        // beside the false result.
        Assert.Empty(l.started);
        Assert.Single(h.Log.Errors);
    }

    [Fact]
    public void An_opener_that_fails_is_logged_not_thrown()
    {
        // The exception has to be caught inside Abrir and turned into false with one logged error,
        // so callers need no handling of their own.
        AbrirUrl.Launcher = new ThrowingLauncher();
        Assert.False(AbrirUrl.Abrir("mailto:?body=x"));
        Assert.Single(h.Log.Errors);
    }

    /// <summary>
    /// Throws the exception type that .NET's Process.Start raises when a program cannot be started.
    /// </summary>
    sealed class ThrowingLauncher : IProcessLauncher
    {
        public bool Start(string program, IReadOnlyList<string> arguments) => throw new System.ComponentModel.Win32Exception("no opener");
    }
}

public class SmallServiceComponentTests : ServiceTest
{
    [Fact]
    public void Destroy_on_android_removes_its_object_test_button_counts_taps()
    {
        var marked = new GameObject("SoloIOS").AddComponent<BrankelDestroyOnAndroid>();
        var b = new GameObject("Test").AddComponent<BrankelTestButton>();
        // Removal is not immediate on AddComponent as far as this test relies on it; the frame
        // gives the component time to act, and the button on its separate object goes on counting.
        h.Step();
        Assert.True(marked.GameObject.IsDestroyed);
        b.OnClick(); b.OnClick();
        Assert.Equal(2, b.taps);
    }
}
