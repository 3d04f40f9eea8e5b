using System.Numerics;
using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes.Kit;

/// <summary>The level's player object: body, collider, animator, sounds and both runner controllers, one of them enabled.</summary>
public static class LevelPlayer
{
    /// <summary>Where the ground ray starts, above the feet; it reaches half a unit below them.</summary>
    public static readonly Vector3 RayOrigin = new(0f, 0.5f, 0f);

    public static (swipe_Dos Swipe, playerCJun Keys) Build(World world, bool keyboardRunner)
    {
        var player = world.CreateObject("Player");
        player.Tag = Tags.Player;
        player.AddComponent<Rigidbody>();
        var body = player.AddComponent<BoxCollider>();
        body.Size = RunnerPose.StandingSize;
        body.Center = new Vector3(0f, RunnerPose.StandingSize.Y / 2f, 0f);
        var animator = player.AddComponent<Animator>();
        player.AddComponent<AudioSource>();

        var origen = world.CreateObject("origen", player.Transform);
        origen.Transform.LocalPosition = RayOrigin;

        // The player material the shop dresses: the runner wears the skin in use. The store has read the
        // save by the time a level is built, so the saved skin shows even when no shop has dressed the
        // material yet (a run started past the menu, or one begun before the shop's late load).
        var skins = SkinAssets.Of(world);
        if (world.Registry.Live<mDatos>() is { } store)
        {
            skins.PlayerMaterial.MainTexture = skins.Skin(store.skinEnUso);
        }

        animator.Controller = RunnerCharacter.Build(world, player, skins.PlayerMaterial);

        var click = new AudioClip("click");
        var crouch = new AudioClip("crouch");
        var jump = new AudioClip("jump");
        var lane = new AudioClip("lane");

        var swipe = player.AddComponent<swipe_Dos>();
        swipe.sonidos = [click, crouch, jump];
        swipe.origen = origen;
        swipe.player = player;
        swipe.Enabled = !keyboardRunner;

        var keys = player.AddComponent<playerCJun>();
        keys.sonido = [click, lane, jump];
        keys.origin = origen;
        keys.Enabled = keyboardRunner;
        return (swipe, keys);
    }
}
