/*
 * Follows one crash through its visible reaction and the revive after it. The run stops in the
 * frame the panel opens, then 60 more frames are sampled with the time scale at 0, so movement in
 * them must come from real time. Reviving afterwards has to bring the thrown body parts back to
 * the runner.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Runflow;

public sealed class CrashFeelTests
{
    [Fact]
    public void A_crash_is_seen_before_the_panel_the_body_thrown_back_off_the_face_it_hit_with_time_frozen()
    {
        using var rig = new RunRig();
        var wall = rig.Wall(width: 20f);
        // The runner travels towards +Z, so the wall's lowest Z is the face it hits.
        var face = wall.GetComponent<BoxCollider>()!.Bounds.Min.Z;
        rig.Level.Test.RunUntil(() => rig.RevivePanel.ActiveSelf, maxFrames: 600, what: "the crash");
        var feel = rig.Level.Player.GetComponent<CrashFeel>()!;
        var card = rig.RevivePanel.Transform.Find("tarjeta")!.GameObject;
        var flash = rig.Named("destello");
        // Listed once, so the same parts are measured before and after the revive.
        var parts = rig.Level.Player.Transform.Children.Select(c => c.GameObject).Where(o => o.GetComponent<MeshRenderer>() is not null).ToList();

        // The Parts' freeze happens at the contact; what the player sees of it runs on real time.
        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.True(flash.ActiveSelf);
        Assert.False(card.ActiveSelf);
        var seenWithoutCard = 0f;
        var back = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            rig.Level.Test.Frames(1);
            // A part's front edge is its centre plus half its depth, and it must stay short of the
            // face in every sampled frame.
            Assert.All(parts, p => Assert.True(p.Transform.Position.Z + (p.Transform.LossyScale.Z / 2f) < face, $"{p.Name} is drawn inside the wall"));
            back.Add(rig.Level.Player.Transform.Position.Z - parts[1].Transform.Position.Z);
            if (!card.ActiveSelf)
            {
                // Overwritten until the card appears, so it ends as the last reading with the card
                // still hidden.
                seenWithoutCard = feel.SinceCrash;
            }
        }

        Assert.InRange(seenWithoutCard, 0.5f, CrashFeel.PanelDelay);
        Assert.True(card.ActiveSelf);
        Assert.False(flash.ActiveSelf);
        Assert.True(back[^1] > back[0] + 0.5f, "the body does not stumble back");
        Assert.Equal(0f, rig.World.Time.TimeScale);

        rig.World.Destroy(wall);
        rig.Revive.RegenerarJugador();
        rig.Level.Test.Frames(2);
        Assert.All(parts, p => Assert.InRange(p.Transform.Position.Z - rig.Level.Player.Transform.Position.Z, -0.45f, 0.45f));
    }
}
