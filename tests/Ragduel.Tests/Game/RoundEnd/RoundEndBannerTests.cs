/*
 * Follows one RoundEndBanner through a banner's life: absent, spawned, hidden, shown, destroyed
 * and replaced.
 */
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.RoundEnd;

public class RoundEndBannerTests
{
    [Fact]
    public void TheBanner_CountsOnlyWhileItShows_AndIsFoundEvenWhenItComesAfterTheFirstQuestion()
    {
        var world = new World(new WorldOptions());
        var question = new RoundEndBanner();
        // The same instance is asked throughout, so an empty first search must not be remembered
        // as the final answer.
        Assert.False(question.Showing(world));

        var end = new GameObject("EndMessage");
        var sprite = end.AddComponent<SpriteRenderer>();
        sprite.Enabled = false;
        world.Spawn(end);
        Assert.False(question.Showing(world));

        sprite.Enabled = true;
        Assert.True(question.Showing(world));
        // The renderer stays enabled, so an inactive object alone must be enough to count as not
        // showing.
        end.SetActive(false);
        Assert.False(question.Showing(world));
        end.SetActive(true);
        world.Destroy(end);
        // No frame runs after Destroy, so the answer must change at once.
        Assert.False(question.Showing(world));

        // The next round's banner replaces the destroyed one.
        var next = new GameObject("EndMessage");
        next.AddComponent<SpriteRenderer>();
        world.Spawn(next);
        Assert.True(question.Showing(world));
    }
}
