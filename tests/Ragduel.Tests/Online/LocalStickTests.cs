using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Online;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Online;

/// <summary>This machine's player reaches the online match through one stick word, from either key set or either of the first two pads.</summary>
public sealed class LocalStickTests
{
    private const byte U = StickWord.Up, D = StickWord.Down, L = StickWord.Left, R = StickWord.Right, Fire = StickWord.Release;

    private static readonly LocalStick Defaults = new(StickKeys.Blue, StickKeys.Red);

    private static InputSnapshot Keys(params Key[] keys)
    {
        var s = new InputSnapshot();
        foreach (var k in keys) s.Keys.Add(k);
        return s;
    }

    public static TheoryData<Key[], byte> KeyCases => new()
    {
        { new Key[0], 0 },
        { new[] { Key.W, Key.D }, U | R },
        { new[] { Key.Up, Key.Left }, U | L },       // the other set steers the same side
        { new[] { Key.A, Key.Right }, L | R },       // one hand on each set: both directions, as the world then cancels them
        { new[] { Key.Space }, Fire },
        { new[] { Key.LeftShift }, Fire },           // a further release key
        { new[] { Key.Enter, Key.S }, Fire | D },
        { new[] { Key.Keypad0 }, Fire },
        { new[] { Key.Q, Key.Escape, Key.F11 }, 0 }, // keys that steer nothing
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void EitherKeySet_Steers(Key[] keys, byte word) => Assert.Equal(word, Defaults.Read(Keys(keys)));

    private static InputSnapshot Pad(int slot, float x, float y, params PadButton[] buttons)
    {
        var s = new InputSnapshot();
        int bits = 0;
        foreach (var b in buttons) bits |= 1 << (int)b;
        s.Pads[slot] = new PadSnapshot(true, x, y, bits);
        return s;
    }

    public static TheoryData<int, float, float, PadButton[], byte> PadCases => new()
    {
        { 0, 1f, 0f, new PadButton[0], R },
        { 1, -1f, 0f, new PadButton[0], L },                // the second pad too
        { 0, 0f, 1f, new PadButton[0], U },
        { 0, 0f, -1f, new PadButton[0], D },
        { 0, 0.7f, 0.7f, new PadButton[0], U | R },         // a diagonal
        { 0, 0.9f, 0.3f, new PadButton[0], R },             // 18° off the axis: still straight
        { 0, 0.9f, 0.45f, new PadButton[0], U | R },        // 27° off: the diagonal's sector
        { 0, -0.5f, -0.6f, new PadButton[0], D | L },
        { 0, 0.45f, 0.2f, new PadButton[0], U | R },        // part-way out, 24° off: the sectors do not shrink with the throw
        { 0, 0.45f, 0.15f, new PadButton[0], R },           // part-way out, 18° off
        { 0, -0.15f, -0.45f, new PadButton[0], D },         // part-way down, 18° off
        { 0, 0.15f, 0.1f, new PadButton[0], 0 },            // inside the dead zone
        { 0, 0f, 0f, new[] { PadButton.DpadLeft, PadButton.DpadUp }, U | L },
        { 1, 0f, 0f, new[] { PadButton.South }, Fire },
        { 0, 1f, 0f, new[] { PadButton.South }, Fire | R },
        { 0, 0f, 0f, new[] { PadButton.East, PadButton.Start }, 0 },
        { 2, 1f, 0f, new[] { PadButton.South }, 0 },        // a third pad is nobody's
    };

    [Theory]
    [MemberData(nameof(PadCases))]
    public void EitherPad_Steers(int slot, float x, float y, PadButton[] buttons, byte word) =>
        Assert.Equal(word, Defaults.Read(Pad(slot, x, y, buttons)));

    [Fact]
    public void ADisconnectedPad_SteersNothing()
    {
        var s = new InputSnapshot();
        s.Pads[0] = new PadSnapshot(false, 1f, 1f, 1 << (int)PadButton.South);
        Assert.Equal(0, Defaults.Read(s));
    }

    [Fact]
    public void KeysAndPads_Together_AddUp_AndTheSameDirectionTwiceIsStillIt()
    {
        var s = Pad(1, 0f, 1f);
        s.Keys.Add(Key.Space);
        Assert.Equal(U | Fire, Defaults.Read(s));
        var twice = Pad(0, 0f, 1f);
        twice.Keys.Add(Key.W);
        Assert.Equal(U, Defaults.Read(twice));
    }

    [Fact]
    public void ThisMachinesBindings_AreTheOnesRead_AndLeftAsTheyWere()
    {
        var prefs = PreferenceStore.InMemory(new Logger(new WriterLogSink(TextWriter.Null, TextWriter.Null)));
        Assert.True(KeyBindings.Bind(prefs, red: false, KeyAction.Up, Key.I));
        Assert.True(KeyBindings.Bind(prefs, red: true, KeyAction.Action, Key.M));
        var stick = LocalStick.Bound(prefs);
        Assert.Equal(U, stick.Read(Keys(Key.I)));
        Assert.Equal(0, stick.Read(Keys(Key.W)));  // the old key steers no more
        Assert.Equal(Fire, stick.Read(Keys(Key.M)));
        Assert.Equal(Key.I, KeyBindings.Get(prefs, red: false, KeyAction.Up));
    }
}
