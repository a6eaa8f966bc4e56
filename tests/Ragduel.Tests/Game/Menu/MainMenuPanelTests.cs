/*
 * Starts the title menu's behaviours one at a time in a headless world and checks the panels,
 * stored answers, opened links and mute state they leave behind. Setup builds the world with an
 * in-memory preference store, and its Start method wires a behaviour, spawns it and steps one
 * frame so that its start-up decision has been taken before the assertions. Each Setup has its own
 * preferences, so an earlier session is imitated by seeding "rateus" or "privacy".
 * RateUsSelection.counter is static and outlives the worlds, so tests that depend on it set it
 * first.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Menu;
using Ragduel.Game.Services;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The title screen's panels: rate-us prompt, privacy notice, exit panel, sound button, links and the button relay.</summary>
[Collection(MenuSceneCollection.Name)]
public class MainMenuPanelTests
{
    private sealed class Setup
    {
        public readonly World World;
        public readonly HeadlessSystemServices System;
        /// <summary>
        /// One object that the tests wire as either the rate prompt or the notice, whichever the
        /// behaviour under test controls.
        /// </summary>
        public readonly GameObject Panel = new("panel");

        /// <summary>The store a listed build is rated in.</summary>
        public const string Store = "https://play.google.com/store/apps/details";

        /// <summary>
        /// The prefs callback runs before the World exists, so a seeded answer is already there
        /// when a behaviour first reads it. The panel is hidden before it is spawned, so finding it
        /// active later means that a behaviour, or the test itself, opened it.
        /// </summary>
        public Setup(Action<PreferenceStore>? prefs = null, string storePage = Store)
        {
            var log = new Logger(new MemoryLogSink());
            var store = PreferenceStore.InMemory(log);
            prefs?.Invoke(store);
            System = new HeadlessSystemServices(log) { ApplicationId = "com.example.duel", StoreDetailsPage = storePage };
            World = new World(new WorldOptions { Prefs = store, System = System, LogSinks = new ILogSink[] { new MemoryLogSink() } });
            Panel.SetActive(false);
            World.Spawn(Panel);
        }

        /// <summary>
        /// The order matters: wire fills the public fields before the object is spawned, and the
        /// single StepFrame comes last, so start-up code finds its references set and has run when
        /// the component is returned.
        /// </summary>
        public T Start<T>(Action<T> wire) where T : Behaviour, new()
        {
            var go = new GameObject(typeof(T).Name);
            var b = go.AddComponent<T>();
            wire(b);
            World.Spawn(go);
            World.StepFrame();
            return b;
        }
    }

    /// <summary>
    /// Eight fresh worlds share the static counter, each standing for one visit to the menu. The
    /// prompt shows when a start finds the counter at 3. From 1 it reads 1, 2, 3 on the first three
    /// starts, then 3 again on every second one, which gives 3, 5 and 7.
    /// </summary>
    [Fact]
    public void RateUsPrompt_ShowsOnTheThirdFifthAndSeventhStart()
    {
        RateUsSelection.counter = 1;
        var shown = new List<int>();
        for (int start = 1; start <= 8; start++)
        {
            var s = new Setup();
            s.Start<RateUsSelection>(r => r.RateusObj = s.Panel);
            if (s.Panel.ActiveSelf) shown.Add(start);
        }
        Assert.Equal(new[] { 3, 5, 7 }, shown);
    }

    [Fact]
    public void RateUsPrompt_WithoutAStorePage_NeverShows_NorOpensAnything_ButTheCountGoesOn()
    {
        RateUsSelection.counter = 1;
        for (int start = 1; start <= 8; start++)
        {
            var s = new Setup(storePage: "");
            var rateButton = new GameObject("Rate Button");
            s.World.Spawn(rateButton);
            // Both behaviours get the same panel, because either could open it: RateUsSelection by
            // its count, MainMenuButtons on request. The rate button is wired too, as it has to
            // vanish when there is nowhere to rate.
            var buttons = s.Start<MainMenuButtons>(m => { m.RateUs = s.Panel; m.RateButton = rateButton; });
            var rate = s.Start<RateUsSelection>(r => r.RateusObj = s.Panel);
            Assert.False(s.Panel.ActiveSelf, "the prompt showed at start " + start);
            Assert.False(rateButton.ActiveSelf);
            buttons.RateUsPanelOpen();
            Assert.False(s.Panel.ActiveSelf);
            rate.Rate();
            buttons.RateUsLink();
            Assert.Empty(s.System.OpenedUrls);
        }
        Assert.Equal(3, RateUsSelection.counter); // counted as with a store: reset at the third, fifth and seventh start
    }

    [Fact]
    public void RateUsPrompt_Rate_StoresTheAnswer_OpensTheStore_AndNeverAsksAgain()
    {
        // Three is the value at which a start shows the prompt, so a single start is enough here.
        RateUsSelection.counter = 3;
        var s = new Setup();
        var rate = s.Start<RateUsSelection>(r => r.RateusObj = s.Panel);
        Assert.True(s.Panel.ActiveSelf);
        rate.Rate();
        Assert.Equal(1, s.World.Prefs.GetInt("rateus", 0));
        // The address is the configured store page with the application id added as the "id" query
        // value.
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.example.duel" }, s.System.OpenedUrls);
        rate.Later();
        Assert.False(s.Panel.ActiveSelf);

        // The new worlds share no preferences with the first one, so the answer is seeded into
        // each. An unchanged counter shows that a stored answer stops the counting as well as the
        // prompt.
        int counter = RateUsSelection.counter;
        for (int i = 0; i < 4; i++)
        {
            var again = new Setup(p => p.SetInt("rateus", 1));
            again.Start<RateUsSelection>(r => r.RateusObj = again.Panel);
            Assert.False(again.Panel.ActiveSelf);
        }
        Assert.Equal(counter, RateUsSelection.counter);
    }

    /// <summary>
    /// No "privacy" value is seeded, which makes this a first start. The notice blocks the objects
    /// in BtnHandler by switching off their colliders, and closing it must undo that and store 1,
    /// or the buttons would stay dead or the notice would come back.
    /// </summary>
    [Fact]
    public void PrivacyNotice_OpensOnFirstStart_AndBlocksTheButtonsUntilClosed()
    {
        var s = new Setup();
        var button = new GameObject("button");
        var collider = button.AddComponent<BoxCollider2D>();
        s.World.Spawn(button);
        var notice = s.Start<GDPRController>(g => { g.GDPRPanel = s.Panel; g.BtnHandler = new[] { button }; });
        Assert.True(s.Panel.ActiveSelf);
        Assert.False(collider.Enabled);

        notice.CloseGDPRPanel();
        Assert.False(s.Panel.ActiveSelf);
        Assert.True(collider.Enabled);
        Assert.Equal(1, s.World.Prefs.GetInt("privacy", 0));
    }

    [Fact]
    public void PrivacyNotice_OnceClosed_StaysShut()
    {
        var s = new Setup(p => p.SetInt("privacy", 1));
        var button = new GameObject("button");
        var collider = button.AddComponent<BoxCollider2D>();
        s.World.Spawn(button);
        s.Start<GDPRController>(g => { g.GDPRPanel = s.Panel; g.BtnHandler = new[] { button }; });
        // MainMenuButtons can open the notice on its own, as the next test shows, so it is started
        // on the same panel to prove that it respects the stored answer too.
        var buttons = s.Start<MainMenuButtons>(m => m.GDPRPanel = s.Panel);
        Assert.False(s.Panel.ActiveSelf);
        Assert.True(collider.Enabled);
        Assert.False(buttons.ispanel);
    }

    /// <summary>
    /// No GDPRController takes part here: MainMenuButtons alone opens the notice, closes it and
    /// stores the answer.
    /// </summary>
    [Fact]
    public void MainMenuButtons_OpenTheNoticeOnFirstStart_AndHandleThePanels()
    {
        var s = new Setup();
        var rate = new GameObject("rate");
        var exit = new GameObject("exit");
        rate.SetActive(false);
        exit.SetActive(false);
        s.World.Spawn(rate);
        s.World.Spawn(exit);
        var buttons = s.Start<MainMenuButtons>(m => { m.GDPRPanel = s.Panel; m.RateUs = rate; m.ExistPanel = exit; });
        Assert.True(s.Panel.ActiveSelf);
        Assert.True(buttons.ispanel);

        buttons.CloseGDPRPanel();
        Assert.False(s.Panel.ActiveSelf);
        Assert.Equal(1, s.World.Prefs.GetInt("privacy", 0));

        // The two panels may be open together, since opening the exit panel does not close the
        // rate panel. One ClosePanel call then hides both and clears ispanel.
        buttons.RateUsPanelOpen();
        buttons.ExitPanelOpen();
        Assert.True(rate.ActiveSelf && exit.ActiveSelf && buttons.ispanel);
        buttons.ClosePanel();
        Assert.False(rate.ActiveSelf || exit.ActiveSelf || buttons.ispanel);

        // The headless services record the request instead of ending the process, so the test can
        // read it afterwards.
        buttons.ExitApplication();
        Assert.True(s.System.QuitRequested);
    }

    [Fact]
    public void MainMenuButtons_Links_OpenOnlyRealPages_ThePolicyOpensInsideTheGame_AndRatingIsRemembered()
    {
        // With the notice already answered ispanel starts false, so finding it true below is the
        // work of PrivacyPolicyLink.
        var s = new Setup(p => p.SetInt("privacy", 1));
        var page = new GameObject("privacy page");
        page.SetActive(false);
        s.World.Spawn(page);
        var buttons = s.Start<MainMenuButtons>(m => m.PrivacyPage = page);
        buttons.MoreGames();
        buttons.PrivacyPolicyOnline();
        buttons.PrivacyPolicyLink();
        Assert.True(page.ActiveSelf);
        Assert.True(buttons.ispanel);
        buttons.RateUsLink();
        // The list is compared whole after all the link calls, so a page opened by MoreGames,
        // PrivacyPolicyOnline or PrivacyPolicyLink would appear as an extra entry and fail the
        // test.
        Assert.Equal(new[] { GameLinks.RatePage(s.System) }, s.System.OpenedUrls);
        Assert.Equal(1, s.World.Prefs.GetInt("rateus", 0));
        buttons.ClosePrivacyPage();
        Assert.False(page.ActiveSelf);
    }

    /// <summary>
    /// An address is offered when it is absolute, uses http or https and has a host that is not
    /// reserved for examples or the local machine. For instance, games.ragduel.net passes with
    /// https but fails with ftp, and ragduel.example fails even with https.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("https://ragduel.example/games", false)]
    [InlineData("https://www.example.com/privacy", false)]
    [InlineData("http://localhost/policy", false)]
    [InlineData("ftp://games.ragduel.net/", false)]
    [InlineData("/privacy.html", false)]
    [InlineData("https://games.ragduel.net/privacy", true)]
    [InlineData("http://ragduel.net", true)]
    public void OnlyARealAddress_IsOffered(string link, bool offered) => Assert.Equal(offered, AdsIds.Offers(link));

    [Theory]
    [InlineData(1, true, ShapeKind.Circle)]
    [InlineData(2, false, ShapeKind.Rectangle)]
    public void SoundHandle_SwapsTheButtonsLook_AndMutesOrUnmutes(int no, bool muted, ShapeKind shape)
    {
        var s = new Setup(p => p.SetInt("privacy", 1));
        // This button is not handed to MainMenuButtons, which has to find it in the world, so it
        // must be spawned. The two looks below are wired directly and lend their shape and colour
        // without being spawned. Capsule belongs to neither look, so the final shape must have
        // been copied.
        var button = new GameObject("sound-ON");
        var sprite = button.AddComponent<SpriteRenderer>();
        sprite.Shape = ShapeKind.Capsule;
        s.World.Spawn(button);
        var on = new GameObject("on look").AddComponent<SpriteRenderer>();
        on.Shape = ShapeKind.Rectangle;
        on.Color = Color.Green;
        var off = new GameObject("off look").AddComponent<SpriteRenderer>();
        off.Shape = ShapeKind.Circle;
        off.Color = Color.Red;
        var buttons = s.Start<MainMenuButtons>(m => { m.soundon = on; m.soundoff = off; });
        // Starting from the opposite state forces the call to change something: for 1 the sound is
        // on and must go off, for 2 the reverse.
        s.World.Audio.Muted = !muted;

        buttons.SoundHandle(no);
        Assert.Equal(muted, s.World.Audio.Muted);
        Assert.Equal(shape, sprite.Shape);
        Assert.Equal(muted ? Color.Red : Color.Green, sprite.Color);
    }

    /// <summary>
    /// The values 0 and 3 lie just outside the valid pair 1 and 2. Muted starts true, so treating
    /// either of them as the unmute value would show.
    /// </summary>
    [Fact]
    public void SoundHandle_AnyOtherValue_DoesNothing()
    {
        var s = new Setup(p => p.SetInt("privacy", 1));
        var buttons = s.Start<MainMenuButtons>(_ => { });
        s.World.Audio.Muted = true;
        buttons.SoundHandle(0);
        buttons.SoundHandle(3);
        Assert.True(s.World.Audio.Muted);
    }

    /// <summary>
    /// Both behaviours on the target have CloseGDPRPanel, and the relay reaches them through method
    /// names held as strings. Using nameof makes a rename fail at compile time or carry through,
    /// where a literal would go stale.
    /// </summary>
    [Fact]
    public void ButtonRelay_SendsItsOperationsInOrder_ToEveryBehaviourThatHasThem()
    {
        var s = new Setup(p => p.SetInt("privacy", 1));
        var target = new GameObject("menu");
        var buttons = target.AddComponent<MainMenuButtons>();
        var notice = target.AddComponent<GDPRController>();
        buttons.GDPRPanel = s.Panel;
        notice.GDPRPanel = s.Panel;
        buttons.ExistPanel = new GameObject("exit");
        s.World.Spawn(target);
        // The stored answer keeps the notice from opening by itself, so it is shown by hand to
        // give the relayed close something to hide.
        s.Panel.SetActive(true);
        var relayObject = new GameObject("relay");
        var relay = relayObject.AddComponent<ButtonRelay>();
        relay.target = target;
        relay.methods = new[] { nameof(MainMenuButtons.ExitPanelOpen), nameof(MainMenuButtons.CloseGDPRPanel) };
        s.World.Spawn(relayObject);

        relay.Press();
        // ExitPanelOpen set ispanel, and closing the notice afterwards leaves it set.
        Assert.True(buttons.ispanel);
        Assert.False(s.Panel.ActiveSelf);
        Assert.Equal(1, s.World.Prefs.GetInt("privacy", 0));
    }
}
