using Ragduel.Engine;

namespace Ragduel.Game.Menu;

/// <summary>
/// The ONLINE screen: a first choice of HOST or JOIN, then the host's view (this machine's addresses and port, the
/// set-up offered, the wait for the guest) or the guest's (an address typed with the keyboard, the games found on the
/// local network, the attempt to connect). BACK, CANCEL or Esc stop whatever was started; the network is only used
/// while the screen is open.
/// </summary>
/// <remarks>
/// The host offers the set-up last chosen for a duel of two players (arena, weapons, health bars) with a seed drawn
/// from the menu's random source. Nothing here writes a preference: a guest's unlocks and settings are its own.
/// </remarks>
public sealed class OnlinePanel : Behaviour
{
    /// <summary>Games listed at most on the guest's view.</summary>
    public const int FoundShown = 4;

    /// <summary>The three views: the first choice, hosting, joining.</summary>
    public GameObject? choiceView, hostView, joinView;
    /// <summary>The host view's lines: the addresses and port, the set-up, the state of the wait.</summary>
    public TextLabel? addressText, setupText, hostStatus;
    /// <summary>The guest view's lines: the address typed, the search, the state of the attempt.</summary>
    public TextLabel? typedText, searchText, joinStatus;
    /// <summary>The buttons of the games found, and their captions.</summary>
    public GameObject[] foundButtons = Array.Empty<GameObject>();
    public TextLabel[] foundCaptions = Array.Empty<TextLabel>();
    /// <summary>The colour of a state line, and of one saying what went wrong.</summary>
    public Color statusColour = Color.White, troubleColour = Color.Red;

    private GameManager? _state;
    private IOnlineLobby? _lobby;

    /// <summary>The address typed so far on the guest's view.</summary>
    public string Typed { get; set; } = "";

    /// <summary>Which view is open.</summary>
    public OnlineView View { get; private set; }

    protected override void OnEnable()
    {
        _state ??= World.FindComponent<GameManager>("GameManager");
        _lobby = _state?.OnlineLobby;
        // Opened while the desktop already hosts or joins (the command line's --host or --join): that view.
        Show(_lobby is { Hosting: true } ? OnlineView.Host : _lobby is { Joining: true } ? OnlineView.Join : OnlineView.Choice);
    }

    protected override void OnDisable() => _lobby?.Cancel();

    protected override void Update()
    {
        if (_lobby is null) return;
        _lobby.Poll();
        if (View == OnlineView.Join && !_lobby.Joining)
        {
            string typed = AddressTyping.Type(Typed, World.Input);
            // What went wrong with the last address is forgotten once the player mends it.
            if (typed != Typed) _lobby.Dismiss();
            Typed = typed;
        }
        Refresh();
    }

    /// <summary>HOST: starts waiting for a guest with the duel set-up last chosen.</summary>
    public void ShowHost()
    {
        if (_lobby is null) return;
        var gm = _state;
        ulong seed = ((ulong)World.Random.NextUInt() << 32) | World.Random.NextUInt();
        _lobby.Host(new OnlineMatchChoice(gm?.map ?? ArenaTable.RandomMap, gm?.weaponB ?? 0, gm?.weaponR ?? 0,
            gm?.DuelHealthBar ?? gm?.HealthBar ?? false, seed));
        Show(OnlineView.Host);
    }

    /// <summary>JOIN: the guest's view, looking for games on the local network.</summary>
    public void ShowJoin()
    {
        _lobby?.Search(true);
        Show(OnlineView.Join);
    }

    /// <summary>JOIN on the guest's view: connects to the address typed.</summary>
    public void JoinTyped()
    {
        if (Typed.Length == 0) return;
        _lobby?.Join(Typed);
        Refresh();
    }

    public void PickFound0() => Pick(0);
    public void PickFound1() => Pick(1);
    public void PickFound2() => Pick(2);
    public void PickFound3() => Pick(3);

    /// <summary>BACK or CANCEL: stops hosting, joining and searching, and goes back to the first choice.</summary>
    public void BackToChoice()
    {
        _lobby?.Cancel();
        Show(OnlineView.Choice);
    }

    /// <summary>Closes the screen (everything it started stops with it).</summary>
    public void Close() => GameObject.SetActive(false);

    private void Pick(int index)
    {
        if (_lobby is null || index >= _lobby.Found.Count) return;
        Typed = _lobby.Found[index].Address;
        _lobby.Join(Typed);
        Refresh();
    }

    private void Show(OnlineView view)
    {
        View = view;
        choiceView?.SetActive(view == OnlineView.Choice);
        hostView?.SetActive(view == OnlineView.Host);
        joinView?.SetActive(view == OnlineView.Join);
        Refresh();
    }

    private void Refresh()
    {
        if (_lobby is not { } lobby) return;
        if (View == OnlineView.Host)
        {
            Set(addressText, OnlineLines.Addresses(lobby.Addresses, lobby.Port));
            Set(setupText, lobby.Offered is { } offered ? OnlineLines.Setup(offered, _state?.Weapons ?? WeaponTable.None) : "");
            Set(hostStatus, lobby.Line ?? "");
            if (hostStatus is not null) hostStatus.Color = lobby.Trouble ? troubleColour : statusColour;
        }
        if (View == OnlineView.Join)
        {
            // A caret shows where typing goes, while it can.
            Set(typedText, Typed + (lobby.Joining ? "" : "_"));
            Set(searchText, OnlineLines.Search(lobby.Found.Count, lobby.FoundElsewhere));
            Set(joinStatus, lobby.Line ?? "");
            if (joinStatus is not null) joinStatus.Color = lobby.Trouble ? troubleColour : statusColour;
            for (int i = 0; i < foundButtons.Length; i++)
            {
                bool shown = i < lobby.Found.Count && !lobby.Joining;
                if (foundButtons[i].ActiveSelf != shown) foundButtons[i].SetActive(shown);
                if (shown && i < foundCaptions.Length) foundCaptions[i].Text = $"{lobby.Found[i].Name}   {lobby.Found[i].Address}";
            }
        }
    }

    private static void Set(TextLabel? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }
}

/// <summary>The views of the ONLINE screen.</summary>
public enum OnlineView { Choice, Host, Join }
