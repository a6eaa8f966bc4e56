/*
 * Checks that CopieSprite copies the Enabled flag of the sprite in SpriteCopie to the sprite and
 * caption on its own object. The source is switched off and then on, with one stepped frame after
 * each change, because the copy is made during the frame update.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Skins;

/// <summary>A sprite (and a caption) shown exactly while another sprite is.</summary>
public sealed class CopieSpriteTests
{
    [Fact]
    public void Update_ShowsTheOwnSpriteAndCaption_ExactlyWhileTheCopiedSpriteIsShown()
    {
        var world = SkinWorlds.Create(out _, out _);
        var main = new GameObject("main").AddComponent<SpriteRenderer>();
        var follower = new GameObject("follower");
        var own = follower.AddComponent<SpriteRenderer>();
        var caption = follower.AddComponent<TextLabel>();
        follower.AddComponent<CopieSprite>().SpriteCopie = main;
        world.Spawn(main.GameObject);
        world.Spawn(follower);

        // Renderers are expected to start enabled, so hiding comes first; otherwise a component
        // that did nothing could pass the opening check.
        main.Enabled = false;
        world.StepFrame();
        Assert.False(own.Enabled);
        Assert.False(caption.Enabled);

        main.Enabled = true;
        world.StepFrame();
        Assert.True(own.Enabled);
        Assert.True(caption.Enabled);
    }
}
