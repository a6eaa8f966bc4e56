/*
 * Covers the object tree and what works on it: lookups by name, tag and type, cloning, scene
 * loads, SendMessage, the transform maths and the seeded random numbers. Objects are built and
 * linked by hand, then mostly placed in a world through TestWorlds.WithScene; the load tests
 * register their own SceneDefinitions instead. Scene changes asked for with LoadScene are only
 * carried out by the next StepFrame, so those tests check the world on both sides of that call.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Core;

public class SceneGraphTests
{
    /// <summary>
    /// Has one field for each shape of reference that Instantiate must redirect: object, transform,
    /// behaviour, array and list. Outside points to something beyond the copied tree and must stay
    /// as it is.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Target;
        public Transform? TargetTransform;
        public Holder? Peer;
        public GameObject[] Pool = Array.Empty<GameObject>();
        public List<GameObject> Listed = new();
        public GameObject? Outside;
    }

    private sealed class Marker : Behaviour { }

    private sealed class Shouter : Behaviour
    {
        public int Heard;
        /// <summary>
        /// Called by its name as a string through SendMessage, so renaming it means changing that
        /// string too.
        /// </summary>
        public void VideoWatches() => Heard++;
    }

    [Fact]
    public void Find_SeesActiveObjectsOnly_AndTypeLookupCanIncludeInactive()
    {
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var shown = new GameObject("shown") { Tag = "sol" };
        var w = TestWorlds.WithScene(b => { b.Add(hidden); b.Add(shown); }, out _);
        Assert.Null(w.Find("hidden"));
        Assert.Same(shown, w.Find("shown"));
        Assert.Same(shown, w.FindWithTag("sol"));
        Assert.Null(w.FindObjectOfType<Marker>());
        Assert.NotNull(w.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Single(w.FindAll("hidden", includeInactive: true));
    }

    [Fact]
    public void ChildLookups_FindByNameAndSkipInactiveUnlessAsked()
    {
        var root = new GameObject("root");
        var a = new GameObject("a"); a.Transform.SetParent(root.Transform);
        var b = new GameObject("b"); b.Transform.SetParent(a.Transform);
        b.AddComponent<Marker>();
        a.SetActive(false);
        TestWorlds.WithScene(s => s.Add(root), out _);
        // The path lookup goes through the inactive "a", unlike the component search below, which
        // skips "b" because its parent is inactive even though "b" itself is not.
        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void Instantiate_CopiesHierarchy_AndPointsInnerReferencesIntoTheCopy()
    {
        var outside = new GameObject("outside");
        var template = new GameObject("weapon");
        var blade = new GameObject("blade"); blade.Transform.SetParent(template.Transform);
        blade.Transform.LocalPosition = new Vector3(1, 0, 0);
        var h = template.AddComponent<Holder>();
        var peer = blade.AddComponent<Holder>();
        // These references are set before cloning and all lead to the blade inside the template,
        // so each one left unredirected in the copy would still show the old blade.
        h.Target = blade; h.TargetTransform = blade.Transform; h.Peer = peer;
        h.Pool = new[] { blade }; h.Listed.Add(blade); h.Outside = outside;
        var w = TestWorlds.WithScene(s => s.Add(outside), out _);

        var copy = w.Instantiate(template, new Vector3(5, 2, 0), 90f);
        var ch = copy.GetComponent<Holder>()!;
        var copyBlade = copy.Transform.Find("blade")!.GameObject;
        Assert.NotSame(blade, copyBlade);
        Assert.Same(copyBlade, ch.Target);
        Assert.Same(copyBlade.Transform, ch.TargetTransform);
        Assert.Same(copyBlade.GetComponent<Holder>(), ch.Peer);
        Assert.Same(copyBlade, ch.Pool[0]);
        // The array itself must be new as well as its elements, or a write through the copy would
        // change the template.
        Assert.NotSame(h.Pool, ch.Pool);
        Assert.Same(copyBlade, ch.Listed[0]);
        Assert.Same(outside, ch.Outside);
        // The template was never added to a scene, and being cloned must not bring it into the
        // world.
        Assert.Null(template.World);
        // The blade sits at (1, 0) in the weapon. Turned by 90 degrees that becomes (0, 1), and
        // added to the clone's place (5, 2) it gives (5, 3).
        var p = copyBlade.Transform.Position;
        Assert.Equal(5f, p.X, 4);
        Assert.Equal(3f, p.Y, 4);
        // the copy is independent of its template
        ch.Pool[0] = outside;
        Assert.Same(blade, h.Pool[0]);
    }

    [Fact]
    public void Survivor_IsKeptAcrossLoads_AndFoundBeforeTheNewSceneCopy()
    {
        var w = TestWorlds.Create(out _);
        GameObject? first = null;
        w.Scenes.Register(new SceneDefinition("Menu", b => b.Add(new GameObject("GameManager"))));
        w.LoadSceneNow(0);
        first = w.Find("GameManager")!;
        // Must come before the load, since objects that are not marked leave the world with their
        // scene.
        w.DontDestroyOnLoad(first);
        w.Scenes.LoadScene(0);
        w.StepFrame();
        // both copies exist in this frame; the lookup must reach the survivor
        Assert.Equal(2, w.FindAll("GameManager", includeInactive: true).Count);
        Assert.Same(first, w.Find("GameManager"));
        Assert.Equal("Menu", w.Scenes.ActiveSceneName);
        // LoadSceneNow and the later LoadScene count as one load each, even though both load the
        // same scene.
        Assert.Equal(2, w.Scenes.LoadCount);
    }

    [Fact]
    public void SceneLoad_HappensAtEndOfFrame_AndDestroysSceneObjects()
    {
        var w = TestWorlds.Create(out _);
        w.Scenes.Register(new SceneDefinition("Menu", b => b.Add(new GameObject("menu thing"))));
        w.Scenes.Register(new SceneDefinition("game", b => b.Add(new GameObject("arena"))));
        w.LoadSceneNow(0);
        var old = w.Find("menu thing")!;
        w.Scenes.LoadScene("game");
        // The request alone changes nothing; the old object can still be found until StepFrame
        // ends the frame.
        Assert.NotNull(w.Find("menu thing"));
        w.StepFrame();
        Assert.Null(w.Find("menu thing"));
        Assert.Null(old.World);
        Assert.NotNull(w.Find("arena"));
        Assert.Equal(1, w.Scenes.ActiveSceneIndex);
        // An unknown name fails in the call itself and not later, at the end of the frame.
        Assert.Throws<ArgumentException>(() => w.Scenes.LoadScene("nope"));
    }

    [Fact]
    public void SendMessage_ReachesEveryBehaviourThatHasTheOperation()
    {
        var go = new GameObject("ads");
        var a = go.AddComponent<Shouter>();
        var b = go.AddComponent<Shouter>();
        go.AddComponent<Marker>();
        TestWorlds.WithScene(s => s.Add(go), out _);
        // The result is the number of behaviours reached: two Shouters, while the Marker lacks the
        // operation and is passed over without an error.
        Assert.Equal(2, go.SendMessage("VideoWatches"));
        Assert.Equal(1, a.Heard);
        Assert.Equal(1, b.Heard);
    }

    /// <summary>
    /// The child's (1, 0) is scaled, then rotated, then moved by the parent's (0, 1). With 90
    /// degrees it turns into (0, 1) and ends at (0, 2); with a scale of -1 it is mirrored to (-1,
    /// 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 1f)]
    [InlineData(90f, 1f, 1f, 0f, 2f)]
    [InlineData(0f, 2f, 1f, 2f, 1f)]
    [InlineData(0f, -1f, 1f, -1f, 1f)]
    public void Transform_ChildWorldPosition_FollowsParentRotationAndScale(float parentRot, float scaleX, float scaleY, float x, float y)
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(0, 1, 0);
        parent.Transform.LocalRotation = parentRot;
        parent.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var p = child.Transform.Position;
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        // Setting a world position has to undo the parent's transform. In the 90 degree row, (0.5,
        // 0.25) less (0, 1) is (0.5, -0.75), which turned back gives a local position of (-0.75,
        // -0.5).
        child.Transform.Position = new Vector3(0.5f, 0.25f, 0);
        Assert.Equal(0.5f, child.Transform.Position.X, 4);
        Assert.Equal(0.25f, child.Transform.Position.Y, 4);
    }

    [Fact]
    public void Transform_QuaternionZ_IsSineOfHalfAngle()
    {
        var go = new GameObject("r");
        go.Transform.Rotation = 90f;
        Assert.Equal(MathF.Sin(MathF.PI / 4), go.Transform.QuaternionZ, 5);
        go.Transform.Rotation = -30f;
        // Angles are read back from 0 upwards, so -30 comes out as 330.
        Assert.Equal(330f, go.Transform.EulerAnglesZ, 3);
    }

    [Fact]
    public void SeededRandom_SameSeedSameSequence_AndRangesStayInBounds()
    {
        var a = new SeededRandom(42); var b = new SeededRandom(42);
        for (int i = 0; i < 1000; i++)
        {
            int v = a.Range(1, 32);
            Assert.Equal(v, b.Range(1, 32));
            // The upper bound of the whole-number Range is exclusive: Range(1, 32) gives at most
            // 31.
            Assert.InRange(v, 1, 31);
            // The second generator draws a float too, although its value is dropped. Without that
            // draw the two sequences would fall out of step and the next comparison would mean
            // nothing.
            float f = a.Range(-2f, 3f); b.Range(-2f, 3f);
            Assert.InRange(f, -2f, 3f);
        }
        // Equal bounds are allowed and give that bound back.
        Assert.Equal(5, a.Range(5, 5));
    }
}
