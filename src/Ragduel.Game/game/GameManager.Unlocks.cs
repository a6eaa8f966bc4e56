using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

public sealed partial class GameManager
{
    /// <summary>Where the new-accessory banner goes in survival, in its parent's units.</summary>
    public static readonly Vector2 SurvivalBannerPosition = new(-150.24f, -116.44f);

    /// <summary>After a finished round: one chance in ten to unlock a random accessory bit (1..26) not owned yet.</summary>
    public void AddSkinRandom()
    {
        if (Random.Range(0, 10) != 1) return;
        int k = Random.Range(1, 27);
        if ((SkinNumber & (1 << k)) != 0)
        {
            World.Log.Info("SKIN déja possédé");
            return;
        }
        World.Log.Info("New SKIN");
        World.Prefs.SetInt("skin", SkinNumber + (1 << k));
        SkinNumber = World.Prefs.GetInt("skin", 1);

        SkinWinAffiche = World.Find("SkinSuccess");
        var banner = SkinWinAffiche?.GetComponent<SpriteRenderer>();
        if (banner is not null) banner.Enabled = true;
        source = World.FindComponent<AudioSource>("SoundEffect") ?? source;
        source?.PlayOneShot(successSound, 1f);

        if (Survival && SkinWinAffiche is not null)
        {
            var t = SkinWinAffiche.Transform;
            float depth = t.Position.Z;
            t.LocalPosition = new Vector3(SurvivalBannerPosition, t.LocalPosition.Z);
            var p = t.Position;
            t.Position = new Vector3(p.X, p.Y, depth);
            Invoke(nameof(desactivateSkin), 2f);
        }
    }

    /// <summary>Hides the new-accessory banner of a survival run (a duel keeps it until the round reloads).</summary>
    public void desactivateSkin()
    {
        if (!Survival || World.Scenes.ActiveSceneName != SceneNames.Fight) return;
        var banner = World.FindComponent<SpriteRenderer>("SkinSuccess");
        if (banner is not null) banner.Enabled = false;
    }
}
