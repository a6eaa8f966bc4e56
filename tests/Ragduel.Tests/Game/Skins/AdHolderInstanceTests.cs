/*
 * Checks that the ad identifiers and the metrics handler stay single: the first copy becomes the
 * static instance, lives through scene loads, and later copies in the same world remove
 * themselves. xUnit constructs the class again for each test, so the constructor gives each one
 * its own world, with the holder built by scene 0 and an empty scene 1 to travel to. The static
 * instances outlive those worlds, so tests of this class share them and depend on a new world's
 * holder replacing the old one.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Services;

namespace Ragduel.Tests.Game.Skins;

/// <summary>The holders kept once for the app run: identifiers and links, and the fight-result reporter.</summary>
public sealed class AdHolderInstanceTests
{
    private readonly World _world;
    private readonly GameObject _first;

    public AdHolderInstanceTests()
    {
        _world = SkinWorlds.Create(out _, out _);
        _world.Scenes.Register(new SceneDefinition("Menu", scene => scene.Add(AdServicesBuilder.Build())));
        _world.Scenes.Register(new SceneDefinition("game", _ => { }));
        _world.LoadSceneNow(0);
        // Single throws unless exactly one holder exists, so a menu that built none or two stops
        // the test here.
        _first = _world.FindAll(AdServicesBuilder.HolderName, includeInactive: true).Single();
        _world.StepFrame();
    }

    [Fact]
    public void AdsIds_PublishesTheUnitAndTheLinks_AndNoRatePageWithoutAStore()
    {
        Assert.Same(_first.GetComponent<AdsIds>(), AdsIds.Instance);
        Assert.Equal(AdSettings.RewardedUnitId, AdsIds.RewardedUnitId);
        Assert.Equal(AdSettings.MoreGamesLink, AdsIds.MoreGamesLink);
        Assert.Equal(AdSettings.PrivacyPolicyLink, AdsIds.PrivacyPolicyLink);
        Assert.Equal("", AdsIds.RateLink);
        Assert.False(AdsIds.RatingOffered(_world));
        Assert.Equal(AdSettings.GameId, LocalPlatform.Of(_world).SecondAds.GameId);
    }

    [Fact]
    public void Holder_SurvivesALoad_AndTheMenusNextCopyRemovesItself()
    {
        var metrics = _first.GetComponent<MetricsHandler>()!;
        // A recognisable number: reading 7 after the two loads shows that the same state lived on.
        metrics.answerTries = 7;
        _world.LoadSceneNow(1);
        // Loading the menu again builds a second holder, and the frame after it gives that copy
        // time to go before Single counts.
        _world.LoadSceneNow(0);
        _world.StepFrame();

        Assert.Same(_first, _world.FindAll(AdServicesBuilder.HolderName, includeInactive: true).Single());
        Assert.Same(_first.GetComponent<AdsIds>(), AdsIds.Instance);
        Assert.Same(metrics, MetricsHandler.inst);
        Assert.Equal(7, MetricsHandler.inst!.answerTries);
    }

    [Fact]
    public void AdsIds_SecondCopyRemovesItself_AndTheFirstKeepsItsLinks()
    {
        var copy = new GameObject("Other Ads");
        var ids = copy.AddComponent<AdsIds>();
        // The copy carries a different link, so the last assertion would catch it overwriting the
        // published one.
        ids.moreGamesLink = "https://other.example/games";
        _world.Spawn(copy);
        _world.StepFrame();

        Assert.True(copy.IsDestroyed);
        Assert.Same(_first.GetComponent<AdsIds>(), AdsIds.Instance);
        Assert.Equal(AdSettings.MoreGamesLink, AdsIds.MoreGamesLink);
    }

    [Fact]
    public void MetricsHandler_SecondCopyRemovesItself_AndTheFirstKeepsItsState()
    {
        MetricsHandler.inst!.answerTries = 3;
        var copy = new GameObject("Other Metrics");
        copy.AddComponent<MetricsHandler>();
        _world.Spawn(copy);
        _world.StepFrame();

        Assert.True(copy.IsDestroyed);
        Assert.Same(_first.GetComponent<MetricsHandler>(), MetricsHandler.inst);
        Assert.Equal(3, MetricsHandler.inst!.answerTries);
    }

    [Fact]
    public void Instances_FromAnOlderWorld_DoNotCountInANewOne()
    {
        // The static instances still point at the first world's holder here; the new holder must
        // not take that one for a rival and remove itself.
        var next = SkinWorlds.Create(out _, out _);
        var holder = next.Spawn(AdServicesBuilder.Build());
        next.StepFrame();

        Assert.False(holder.IsDestroyed);
        Assert.Same(holder.GetComponent<AdsIds>(), AdsIds.Instance);
        Assert.Same(holder.GetComponent<MetricsHandler>(), MetricsHandler.In(next));
        Assert.Null(MetricsHandler.In(_world));
    }
}
