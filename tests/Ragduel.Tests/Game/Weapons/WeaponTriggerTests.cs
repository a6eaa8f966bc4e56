using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class WeaponTriggerTests
{
    // One letter per physics step:
    //   H  stick held off-centre (raw aim (0.25, 0)), finger down
    //   S  stick barely off-centre (raw aim (0.001, 0)), finger down
    //   C  knob back at the centre (aim exactly zero), finger still down
    //   L  finger lifted (aim zero, not touching) - also how the computer releases: it never touches
    // The expected string marks the step whose test sets directionChosen with F, others with a dot.
    // timeFirsAtt is the value the first step's test sees; it grows by one per step.
    [Theory]
    [InlineData("HL", 100, "..")] // held only at the end of the warm-up: the arming test needs more than 100
    [InlineData("HL", 101, ".F")]
    [InlineData("HHHL", 99, "...F")] // held through the warm-up's end: arms on the first free step
    [InlineData("CCCL", 200, "....")] // a tap that leaves the aim at exactly zero never arms
    [InlineData("SL", 200, ".F")] // any off-centre input arms once normalised
    [InlineData("HCCL", 200, "...F")] // centred with the finger down does not fire; lifting does
    [InlineData("HLLL", 200, ".F..")] // one release fires once
    [InlineData("HLHHCL", 200, ".F...F")] // a new push re-arms
    public void Watch_FiresOnlyOnAnArmedUntouchedZeroAim(string script, int firstTimeFirsAtt, string expected)
    {
        bool ready = false, chosen = false;
        var fired = new char[script.Length];
        for (int i = 0; i < script.Length; i++)
        {
            var (raw, touching) = script[i] switch
            {
                'H' => (new Vector2(0.25f, 0), true),
                'S' => (new Vector2(0.001f, 0), true),
                'C' => (Vector2.Zero, true),
                'L' => (Vector2.Zero, false),
                _ => throw new ArgumentException(script),
            };
            chosen = false;
            WeaponTrigger.Watch(Mathf.Normalized(raw), firstTimeFirsAtt + i, touching, ref ready, ref chosen);
            fired[i] = chosen ? 'F' : '.';
        }
        Assert.Equal(expected, new string(fired));
    }

    [Fact]
    public void Watch_DoesNotDisarm_WhenTheFingerStaysDownAtTheCentre()
    {
        bool ready = true, chosen = false;
        WeaponTrigger.Watch(Vector2.Zero, 500, joystickOnZero: true, ref ready, ref chosen);
        Assert.True(ready);
        Assert.False(chosen);
    }
}
