using System.Numerics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Teleport;
using Ragduel.Tests.Game.Arena;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Weapons.Magic;

/// <summary>
/// The landing search in every real arena, fighters in place, against the plain rule it must keep: rings of places
/// from straight up outward, each a disc clear at its centre and rim, inside the limits, over ground that is safe,
/// asked of the whole world one point at a time. Wanted places run over the arena and past its edges, so that free
/// places, places moved inside the walls, places over pools and the void, and cancelled searches all occur.
/// </summary>
public class TeleportLandingArenaTests
{
    public static TheoryData<int> Maps() => ArenaPromiseTests.BuiltArenas();

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheSearch_GivesThePlainRulesAnswer_EverywhereInTheArena(int map)
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = map, Seed = 5, HealthBar = ArenaTable.PlayedOnlyWithHealthBars(map) }, out _);
        for (int i = 0; i < 30; i++) world.StepFrame();
        foreach (int layer in new[] { map % 2 == 0 ? ProjectLayers.BlueFighter : ProjectLayers.RedFighter })
        {
            int solid = TeleportLanding.SolidFor(world, layer);
            for (float x = -26f; x <= 26f; x += 3.7f)
                for (float y = -12f; y <= 26f; y += 4.3f)
                {
                    var wanted = new Vector2(x, y);
                    bool expected = Plain.TryFind(world, wanted, solid, out var plain);
                    bool found = TeleportLanding.TryFind(world, wanted, solid, out var landing);
                    Assert.True(expected == found, $"map {map}, layer {layer}, wanted {wanted}: found {found}, the plain rule {expected}");
                    if (expected) Assert.True(plain == landing, $"map {map}, wanted {wanted}: {landing}, the plain rule {plain}");
                }
        }
    }

    /// <summary>The search as a reading of its rule, every point asked of the whole world.</summary>
    private static class Plain
    {
        public static bool TryFind(World world, Vector2 wanted, int solidMask, out Vector2 landing)
        {
            landing = wanted;
            if (!float.IsFinite(wanted.X) || !float.IsFinite(wanted.Y)) return false;
            var limits = ArenaLimits.Of(world);
            var start = limits.Clamp(wanted, 0.9f + 0.05f);
            if (IsFree(world, start, limits, solidMask)) { landing = start; return true; }
            for (float r = 0.5f; r <= 6f + 1e-4f; r += 0.5f)
                for (int i = 0; i < 16; i++)
                {
                    float a = MathF.PI / 2f + i * (2f * MathF.PI / 16);
                    var p = start + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                    if (!IsFree(world, p, limits, solidMask)) continue;
                    landing = p;
                    return true;
                }
            return false;
        }

        private static bool IsFree(World world, Vector2 at, ArenaLimits limits, int solidMask)
        {
            if (!limits.Contains(at, 0.9f)) return false;
            if (world.Physics.OverlapPoint(at, solidMask) is not null) return false;
            for (int i = 0; i < 8; i++)
            {
                float a = i * (2f * MathF.PI / 8);
                if (world.Physics.OverlapPoint(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.9f, solidMask) is not null) return false;
            }
            for (float drop = 0.9f; drop <= 24f; drop += 0.4f)
            {
                if (world.Physics.OverlapPoint(at - new Vector2(0f, drop), solidMask) is not { } below) continue;
                return below.GetComponent<endgame>() is null;
            }
            return false;
        }
    }
}
