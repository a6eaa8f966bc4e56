/*
 * Drives LockstepInputs with no network: own sticks go in through AddLocal, the other side's
 * through hand-made packets given to Receive, and what WriteOutgoing produces is parsed back into
 * an InputPacket. Steps count from 0 and those before the delay are idle, so the first stick added
 * belongs to the step numbered as the delay. A packet is built from its sequence, the last step it
 * confirms (-1 for none), the step of its first word, and the words. RemoteThrough follows the
 * unbroken run of the other's sticks, AckedByRemote what the other has confirmed.
 */
using Ragduel.Desktop.Online;

namespace Ragduel.Tests.Online;

public sealed class LockstepInputsTests
{
    /// <summary>A side whose own sticks for the steps after the idle ones are <paramref name="words"/>.</summary>
    private static LockstepInputs WithLocal(int delay, params byte[] words)
    {
        var l = new LockstepInputs(delay);
        foreach (var w in words) l.AddLocal(w);
        return l;
    }

    /// <summary>The packet <paramref name="l"/> would send now, as the other side reads it.</summary>
    private static InputPacket Sent(LockstepInputs l)
    {
        var w = new WireWriter();
        // Each call takes the next sequence number, so two calls in one test give two distinct
        // packets.
        Assert.True(l.WriteOutgoing(w));
        return InputPacket.Parse(w.Written)!;
    }

    [Fact]
    public void NoDelay_IsRefused() => Assert.Throws<ArgumentOutOfRangeException>(() => new LockstepInputs(0));

    [Fact]
    public void TheIdleStepsBeforeTheDelay_AreReadyAtOnce_AndTheNextWaitsForBothSticks()
    {
        // A delay of 3 leaves steps 0, 1 and 2 idle; step 3 is the first that needs a real stick
        // from both sides.
        var l = new LockstepInputs(3);

        Assert.True(l.Ready(0) && l.Ready(2));
        Assert.Equal(0, l.Local(2) | l.Remote(2));
        Assert.False(l.Ready(3));
        l.AddLocal(StickWord.Up);
        Assert.False(l.Ready(3)); // the other's stick is still missing
        Assert.Equal(LockstepInputs.Take.New, l.Receive(new InputPacket(1, 2, 3, new[] { StickWord.Left })));
        Assert.True(l.Ready(3));
        Assert.Equal((StickWord.Up, StickWord.Left), (l.Local(3), l.Remote(3)));
    }

    [Fact]
    public void SticksArrivingOutOfOrderWithAGap_AreReadyOnlyOnceTheGapIsFilled()
    {
        var l = WithLocal(2, 1, 2, 3, 4);

        // Steps 4 and 5 come first, so RemoteThrough stays at 1, the last idle step, until the
        // later packet brings 2 and 3. That packet needs the higher sequence even though its steps
        // are older, or it would count as replayed.
        l.Receive(new InputPacket(2, -1, 4, new byte[] { 8, 9 & StickWord.Valid }));
        Assert.Equal(1, l.RemoteThrough);
        l.Receive(new InputPacket(3, -1, 2, new byte[] { 5, 6 }));

        Assert.Equal(5, l.RemoteThrough);
        Assert.Equal(new byte[] { 5, 6, 8, 9 & StickWord.Valid }, Enumerable.Range(2, 4).Select(l.Remote).ToArray());
    }

    [Fact]
    public void APacketNoNewerThanOneTaken_IsReplayed_AndChangesNothing()
    {
        var l = WithLocal(2, 0, 0, 0);
        Assert.Equal(LockstepInputs.Take.New, l.Receive(new InputPacket(5, 3, 2, new byte[] { 1 })));

        // Both packets carry a further confirmation and a stick for step 3. Had either been taken,
        // the pair below would read (3, 4).
        Assert.Equal(LockstepInputs.Take.Replayed, l.Receive(new InputPacket(5, 4, 3, new byte[] { 2 })));
        Assert.Equal(LockstepInputs.Take.Replayed, l.Receive(new InputPacket(4, 4, 3, new byte[] { 2 })));
        Assert.Equal((2, 3), (l.RemoteThrough, l.AckedByRemote));
    }

    [Fact]
    public void AStickAlreadyHere_IsNotOverwrittenByALaterPacket()
    {
        var l = WithLocal(2, 0, 0);
        l.Receive(new InputPacket(1, -1, 2, new byte[] { StickWord.Up, 0 }));
        // Steps 2 and 3 are already here, so this packet adds just step 4. The 0 held for step 3
        // counts as a stick that came, not as a missing one.
        l.Receive(new InputPacket(2, -1, 2, new byte[] { StickWord.Down, StickWord.Left, StickWord.Right }));

        Assert.Equal(new byte[] { StickWord.Up, 0, StickWord.Right }, new[] { l.Remote(2), l.Remote(3), l.Remote(4) });
    }

    // Own sticks through step 3, delay 2: an honest other side has read its own through step 5 at most; a packet may
    // reach as far as 3 + 2 + MaxWords = 37, and may confirm through step 3 at most.
    [Theory]
    [InlineData(-1, 33, 5, LockstepInputs.Take.New)]
    [InlineData(-1, 34, 5, LockstepInputs.Take.OutOfRange)]
    [InlineData(3, 2, 1, LockstepInputs.Take.New)]
    [InlineData(4, 2, 1, LockstepInputs.Take.OutOfRange)]
    public void APacketBeyondWhatTheOtherCouldKnow_IsOutOfRange_AndChangesNothing(int ack, int first, int count, LockstepInputs.Take expected)
    {
        var l = WithLocal(2, 0, 0);

        // Five words from step 33 end at 37 and are taken; from 34 they end at 38, one too far.
        // The refused rows keep the starting values: 1 for the last idle step, -1 for nothing
        // confirmed.
        Assert.Equal(expected, l.Receive(new InputPacket(1, ack, first, new byte[count])));
        if (expected == LockstepInputs.Take.OutOfRange) Assert.Equal((1, -1), (l.RemoteThrough, l.AckedByRemote));
    }

    [Fact]
    public void Outgoing_CarriesEveryUnconfirmedStick_OldestFirst_UpToTheCap()
    {
        var words = Enumerable.Range(0, 40).Select(i => (byte)(i % 16)).ToArray();
        var l = WithLocal(2, words);

        // With 40 sticks after two idle steps the side holds steps 0 to 41, more than one packet
        // carries. The idle steps go out too, as nothing is confirmed yet.
        var first = Sent(l);
        Assert.Equal((0, InputPacket.MaxWords), (first.First, first.Words.Length));

        l.Receive(new InputPacket(1, 30, 2, new byte[] { 0 }));
        var next = Sent(l);
        Assert.Equal(first.Sequence + 1, next.Sequence);
        Assert.Equal(31, next.First);
        // Index 29 is step 31 less the delay of 2.
        Assert.Equal(words[29..], next.Words); // steps 31..41 are the sticks added from step 2 on
        Assert.Equal(2, next.Ack);

        // Confirming LocalThrough leaves nothing unconfirmed, yet the last stick is sent again so
        // that the packet can carry the confirmation.
        l.Receive(new InputPacket(2, l.LocalThrough, 3, new byte[] { 0 }));
        var last = Sent(l);
        Assert.Equal((l.LocalThrough, 1), (last.First, last.Words.Length)); // still says how far it has the other's
    }

    /// <summary>
    /// With steps of 20 ms the results are half the round trip plus one step, rounded up: 150 gives
    /// 75 + 20 = 95 ms, hence 5 steps. Zero, negative and NaN round trips fall to the least delay,
    /// 2, and a huge one stops at MaxInputDelay.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(double.NaN, 2)]
    [InlineData(-5, 2)]
    [InlineData(20, 2)]
    [InlineData(60, 3)]
    [InlineData(150, 5)]
    [InlineData(400, 11)]
    [InlineData(100_000, MatchSetup.MaxInputDelay)]
    public void DelayFor_CoversHalfTheRoundTripAndAStep(double roundTripMs, int steps) =>
        Assert.Equal(steps, LockstepInputs.DelayFor(roundTripMs, 20));
}
