/*
 * Drives the ONLINE panel inside a MenuWorld whose manager is given a TestLobby. A test opens the
 * screen through the menu's own button or by activating the panel directly, then changes the
 * lobby's properties and steps a frame so that the panel redraws from them. Requests are checked
 * in the lobby's Calls and recorded values, answers in the panel's labels, colours and buttons.
 * The lobby does nothing by itself: a status line, trouble or a found game appears only when the
 * test sets it.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Menu;

namespace Ragduel.Tests.Game.Menu;

/// <summary>
/// The ONLINE screen driven through the real menu with a stand-in network: which view shows, what it asks of the
/// network, what it shows of the answers, and that every way out stops what was started.
/// </summary>
public class OnlinePanelTests
{
    /// <summary>A network that records what the screen asks and says what the test wants.</summary>
    private sealed class TestLobby : IOnlineLobby
    {
        /// <summary>
        /// Requests in the order they came, a join together with its address. Polls are counted
        /// apart, so they do not bury the requests in this list.
        /// </summary>
        public List<string> Calls { get; } = new();
        public OnlineMatchChoice? HostedWith;
        public string? JoinedAt;
        public bool Searching;

        /// <summary>
        /// Takes effect at once, port included, so the next redraw already has an address line to
        /// show.
        /// </summary>
        public void Host(OnlineMatchChoice choice) { Calls.Add("host"); HostedWith = choice; Hosting = true; Port = 47320; }
        public void Join(string address) { Calls.Add("join " + address); JoinedAt = address; Joining = true; }
        public void Search(bool on) { Calls.Add(on ? "search" : "search off"); Searching = on; }
        /// <summary>
        /// Ends hosting, joining and searching together. HostedWith and JoinedAt are kept, so a
        /// test can still read what was last asked.
        /// </summary>
        public void Cancel() { Calls.Add("cancel"); Hosting = Joining = Searching = false; Port = 0; }
        public void Poll() => Polls++;
        /// <summary>
        /// The call is recorded in every case, but the line is cleared only while it reports
        /// trouble; an ordinary status line stays.
        /// </summary>
        public void Dismiss() { Calls.Add("dismiss"); if (Trouble) (Line, Trouble) = (null, false); }

        public int Polls;
        public bool Hosting { get; set; }
        public bool Joining { get; set; }
        public OnlineMatchChoice? Offered => HostedWith;
        public IReadOnlyList<string> Addresses { get; set; } = new[] { "192.168.1.20" };
        public int Port { get; set; }
        public string? Line { get; set; }
        public bool Trouble { get; set; }
        public IReadOnlyList<FoundGame> Found { get; set; } = Array.Empty<FoundGame>();
        public int FoundElsewhere { get; set; }
    }

    /// <summary>
    /// A null lobby is passed on as it is, which gives a menu without the ONLINE button.
    /// </summary>
    private static MenuWorld Title(TestLobby? lobby)
    {
        var menu = new MenuWorld(lobby: lobby);
        menu.Step(60);
        return menu;
    }

    /// <summary>
    /// The panel's object is inactive until the screen is opened, so the search has to include
    /// inactive ones.
    /// </summary>
    private static OnlinePanel Panel(MenuWorld menu) => menu.World.FindObjectOfType<OnlinePanel>(includeInactive: true)!;

    /// <summary>The title with the ONLINE screen open on its first choice.</summary>
    private static (MenuWorld Menu, OnlinePanel Panel) Opened(TestLobby lobby)
    {
        var menu = Title(lobby);
        var panel = Panel(menu);
        // Bypasses the title's button and runs no frame, so a test that reads labels must step
        // first.
        panel.GameObject.SetActive(true);
        return (menu, panel);
    }

    private static string Label(MenuWorld menu, TextLabel? label) => label!.Text;


    /// <summary>
    /// Each key takes two frames, down and up, so the same key twice in a row counts as two
    /// presses.
    /// </summary>
    private static void Type(MenuWorld menu, params Key[] keys)
    {
        foreach (var key in keys) menu.PressKey(key);
    }

    [Fact]
    public void OnlineButton_ShowsOnlyWhereThereIsANetworkToGoOnlineWith()
    {
        Assert.False(Title(null).Named("Online Button").ActiveInHierarchy);
        Assert.True(Title(new TestLobby()).Named("Online Button").ActiveInHierarchy);
    }

    [Fact]
    public void Online_OpensOnTheFirstChoice_AndAsksNothingOfTheNetworkYet()
    {
        var lobby = new TestLobby();
        var menu = Title(lobby);
        menu.Click(menu.ScreenOf(menu.Named("Online Button")));
        var panel = Panel(menu);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(OnlineView.Choice, panel.View);
        Assert.True(panel.choiceView!.ActiveSelf);
        Assert.False(panel.hostView!.ActiveSelf);
        // Only hosting, joining and searching are ruled out; the screen may make other calls, such
        // as a cancel, while opening.
        Assert.DoesNotContain(lobby.Calls, c => c is "host" or "search" || c.StartsWith("join"));
    }

    [Fact]
    public void Host_OffersTheDuelSetUpLastChosen_AndShowsWhereToJoinAndTheWait()
    {
        var lobby = new TestLobby { Line = "waiting for the other player\u2026" };
        var menu = Title(lobby);
        // The set-up goes into the manager before the screen opens: arena 5, weapon 1 for blue, 0
        // (random) for red, and health bars on.
        var gm = menu.Manager;
        (gm.map, gm.weaponB, gm.weaponR, gm.HealthBar) = (5, 1, 0, true);
        menu.World.FindObjectOfType<MainMenuButtons>()!.OnlineOpen();
        menu.Step();
        menu.Click(menu.ScreenOf(menu.Named("Online Host")));
        var panel = Panel(menu);

        Assert.Equal(OnlineView.Host, panel.View);
        Assert.False(panel.choiceView!.ActiveSelf);
        Assert.True(panel.hostView!.ActiveSelf);
        // The seed is left out of the comparison because it is drawn at random.
        Assert.Equal((5, 1, 0, true), (lobby.HostedWith!.Map, lobby.HostedWith.BlueWeapon, lobby.HostedWith.RedWeapon, lobby.HostedWith.HealthBar));
        Assert.Equal("address: 192.168.1.20        port: 47320", Label(menu, panel.addressText));
        // Only the start and the end are compared, as the middle holds the blue weapon's caption
        // from the catalog.
        Assert.StartsWith("arena 5  \u2022  blue: ", Label(menu, panel.setupText));
        Assert.EndsWith("red: random  \u2022  health bars", Label(menu, panel.setupText));
        Assert.Equal("waiting for the other player\u2026", Label(menu, panel.hostStatus));
        // The panel has to poll the network while it is open.
        Assert.True(lobby.Polls > 0);
    }

    /// <summary>
    /// Without a duel choice (null) the value on show is offered; with one, that choice wins, so
    /// true with false on show still offers true.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(false, true, false)] // the survival set-up is open: the duel's own choice is what a duel plays with
    [InlineData(true, false, true)]
    public void Host_OffersTheDuelsHealthBars(bool? duelChoice, bool shown, bool offered)
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        (menu.Manager.DuelHealthBar, menu.Manager.HealthBar) = (duelChoice, shown);
        panel.ShowHost();
        Assert.Equal(offered, lobby.HostedWith!.HealthBar);
    }

    [Fact]
    public void TwoHosts_DrawDifferentSeeds_FromTheMenusRandomSource()
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        panel.ShowHost();
        // Copied out now, because the second hosting replaces HostedWith.
        ulong first = lobby.HostedWith!.Seed;
        panel.BackToChoice();
        panel.ShowHost();
        Assert.NotEqual(first, lobby.HostedWith!.Seed);
    }

    [Fact]
    public void Trouble_IsShownInItsOwnColour()
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        panel.ShowHost();
        lobby.Line = "cannot host on port 47320: Address already in use";
        lobby.Trouble = true;
        menu.Step();
        Assert.Equal(lobby.Line, Label(menu, panel.hostStatus));
        Assert.Equal(panel.troubleColour, panel.hostStatus!.Color);
        // The text is unchanged and only the flag falls, which shows that the colour follows
        // Trouble and not the wording.
        lobby.Trouble = false;
        menu.Step();
        Assert.Equal(panel.statusColour, panel.hostStatus!.Color);

        // The join view has a status label of its own, so the same rule is checked again there.
        panel.BackToChoice();
        panel.ShowJoin();
        lobby.Line = "the host refused the connection";
        lobby.Trouble = true;
        menu.Step();
        Assert.Equal(lobby.Line, Label(menu, panel.joinStatus));
        Assert.Equal(panel.troubleColour, panel.joinStatus!.Color);
        // A null line must be shown as empty text, or the old message would stay on the screen.
        lobby.Line = null;
        lobby.Trouble = false;
        menu.Step();
        Assert.Equal("", Label(menu, panel.joinStatus));
        Assert.Equal(panel.statusColour, panel.joinStatus!.Color);
    }

    [Fact]
    public void Join_TypesTheAddressWithTheKeyboard_AndJoinsIt()
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        menu.Click(menu.ScreenOf(menu.Named("Online Join")));
        Assert.Equal(OnlineView.Join, panel.View);
        // Opening the join view starts the search by itself; no further button is needed.
        Assert.True(lobby.Searching);

        Type(menu, Key.D1, Key.D0, Key.Period, Key.D0, Key.Period, Key.D0, Key.Period, Key.D9, Key.D9, Key.Backspace, Key.Semicolon, Key.D5);
        // Typed holds the bare address; the underscore is a caret added to the label only, so it
        // never reaches the network.
        Assert.Equal("10.0.0.9:5", panel.Typed);
        Assert.Equal("10.0.0.9:5_", Label(menu, panel.typedText));
        menu.Click(menu.ScreenOf(menu.Named("Online Join Typed")));
        Assert.Equal("10.0.0.9:5", lobby.JoinedAt);
        // While joining, keys type nothing more and the caret goes.
        Type(menu, Key.D7);
        Assert.Equal("10.0.0.9:5", panel.Typed);
        Assert.Equal("10.0.0.9:5", Label(menu, panel.typedText));
    }

    [Fact]
    public void TypingAgain_AfterAWrongAddress_TakesItsLineAway()
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        panel.ShowJoin();
        (lobby.Line, lobby.Trouble) = ("\"10.0\" is not an address", true);
        menu.Step();
        Assert.Equal(lobby.Line, panel.joinStatus!.Text);
        menu.PressKey(Key.Tab); // moving the focus types nothing: the line stays
        Assert.Equal("\"10.0\" is not an address", panel.joinStatus!.Text);
        // A typed character makes the panel call Dismiss, which nulls the lobby's line because
        // Trouble is set; the redraw then shows it as empty.
        menu.PressKey(Key.D1);
        Assert.Equal("", panel.joinStatus!.Text);
        Assert.Contains("dismiss", lobby.Calls);
    }

    [Fact]
    public void Join_WithNothingTyped_AsksNothing()
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        panel.ShowJoin();
        // With an empty field the request stops in the panel, so the lobby never sees a join
        // without an address.
        panel.JoinTyped();
        Assert.Null(lobby.JoinedAt);
    }

    [Fact]
    public void GamesFound_AreListed_AndPickingOneJoinsItsAddress()
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        panel.ShowJoin();
        menu.Step();
        Assert.All(panel.foundButtons, b => Assert.False(b.ActiveSelf));
        Assert.Equal("looking for games on this network\u2026", Label(menu, panel.searchText));

        lobby.Found = new[] { new FoundGame("den", "192.168.1.20:47320"), new FoundGame("attic", "192.168.1.31:47320") };
        lobby.FoundElsewhere = 1;
        menu.Step();
        // The panel has four fixed buttons, filled from the front; those beyond the number of
        // games are hidden.
        Assert.Equal(new[] { true, true, false, false }, panel.foundButtons.Select(b => b.ActiveSelf));
        Assert.Equal("attic   192.168.1.31:47320", panel.foundCaptions[1].Text);
        Assert.Equal("2 games found on this network   (1 more on another version of the game)", Label(menu, panel.searchText));

        // The second button stands for index 1, the "attic" game. Picking it also puts the address
        // into the typed field, so the screen shows where it is joining.
        menu.Click(menu.ScreenOf(panel.foundButtons[1]));
        Assert.Equal("192.168.1.31:47320", lobby.JoinedAt);
        Assert.Equal("192.168.1.31:47320", panel.Typed);
        menu.Step();
        Assert.All(panel.foundButtons, b => Assert.False(b.ActiveSelf)); // joining: no second pick
    }

    [Fact]
    public void PickingAGameThatIsNoLongerListed_DoesNothing()
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        panel.ShowJoin();
        // A pick is looked up in the list as it is at that moment: slot 3 of an empty list and
        // slot 1 of a single game are both out of range and ignored, while slot 0 then joins.
        panel.PickFound3();
        lobby.Found = new[] { new FoundGame("den", "192.168.1.20:47320") };
        panel.PickFound1();
        Assert.Null(lobby.JoinedAt);
        panel.PickFound0();
        Assert.Equal("192.168.1.20:47320", lobby.JoinedAt);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("escape")]
    [InlineData("pad")]
    public void EveryWayOut_StopsTheNetwork(string way)
    {
        var lobby = new TestLobby();
        var (menu, panel) = Opened(lobby);
        panel.ShowHost();
        // Forgets the calls made while opening and hosting, so a "cancel" found later comes from
        // the way out under test.
        lobby.Calls.Clear();
        switch (way)
        {
            case "back": menu.Click(menu.ScreenOf(menu.Named("Online Host Cancel"))); break;
            case "escape": menu.PressEscape(); break;
            case "pad":
                var down = new InputSnapshot();
                // The last argument is a bit mask of held buttons, so shifting 1 by the button's
                // number presses East alone.
                down.Pads[0] = new PadSnapshot(true, 0f, 0f, 1 << (int)PadButton.East);
                menu.World.Input.Feed(down);
                menu.Step();
                // An empty snapshot lets the button go, as PressKey does for keys.
                menu.World.Input.Feed(new InputSnapshot());
                menu.Step();
                break;
        }
        Assert.Contains("cancel", lobby.Calls);
        Assert.False(lobby.Hosting);
        // CANCEL goes back to the first choice; Esc and the pad's B close the screen.
        Assert.Equal(way == "back", panel.GameObject.ActiveSelf);
        if (way == "back") Assert.Equal(OnlineView.Choice, panel.View);
    }

    [Fact]
    public void Keys_ReachHostThroughTheFocus_AsTheRestOfTheMenu()
    {
        var lobby = new TestLobby();
        var menu = Title(lobby);
        menu.World.FindObjectOfType<MainMenuButtons>()!.OnlineOpen();
        menu.Step();
        menu.PressKey(Key.Down); // shows the focus, on HOST, the screen's first choice
        Assert.Equal("Online Host", menu.World.FindObjectOfType<MenuFocus>()!.Focus?.GameObject.Name);
        menu.PressKey(Key.Enter);
        menu.Step();
        // Being the last call, the host request is not followed by a cancel or a search when the
        // view changes.
        Assert.Equal("host", lobby.Calls.Last());
        Assert.Equal(OnlineView.Host, Panel(menu).View);
    }

    [Theory]
    [InlineData(true, false, OnlineView.Host)]
    [InlineData(false, true, OnlineView.Join)]
    [InlineData(false, false, OnlineView.Choice)]
    public void AScreenOpenedWhileTheDesktopHostsOrJoinsAlready_OpensOnThatView(bool hosting, bool joining, OnlineView view)
    {
        // The lobby is busy before the menu exists, as when hosting or joining was begun
        // elsewhere. Only a host has a port.
        var lobby = new TestLobby { Hosting = hosting, Joining = joining, Port = hosting ? 5000 : 0 };
        var menu = Title(lobby);
        menu.World.FindObjectOfType<MainMenuButtons>()!.OnlineOpen();
        menu.Step();
        Assert.Equal(view, Panel(menu).View);
        // The panel takes over what is running instead of asking for it again; a second request
        // would disturb the session. A search is not ruled out here.
        Assert.DoesNotContain(lobby.Calls, c => c == "host" || c.StartsWith("join"));
    }
}
