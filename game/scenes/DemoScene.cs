/*
 * Fills the world it is given with a camera, a static floor, an invisible trigger, a post, rows of
 * pillars and the falling box, then adds a title and a button. Build only creates and configures
 * objects; once it returns, physics moves the box and its DemoBox component handles the drop. The
 * box is created before the button because the button's callback captures it.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Demo;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>A small scene that shows the engine at work: a box falls onto a floor and through a trigger, beside a tagged post.</summary>
public static class DemoScene
{
    public const string Name = SceneNames.Demo;

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        var view = camera.AddComponent<Camera>();
        view.FogStart = 15f;
        view.FogEnd = 110f;
        camera.Transform.Position = new Vector3(0f, 4f, -9f);
        camera.Transform.SetLocalEuler(18f, 0f, 0f);

        // A long floor lined with pillars, so the distance fog has something to swallow.
        var floor = world.CreateObject("floor");
        // Centred at z 94 with a length of 200, the floor runs from z -6 to 194, and its top lies
        // at y 0.25, where the post and pillars stand.
        floor.IsStatic = true;
        floor.Transform.Position = new Vector3(0f, 0f, 94f);
        floor.Transform.LocalScale = new Vector3(12f, 0.5f, 200f);
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<MeshRenderer>();
        floor.Color = new Vector4(0.35f, 0.6f, 0.35f, 1f);

        // There is no renderer, so the gate is never drawn; as a trigger at y 2.5, it lets the box
        // fall through.
        var gate = world.CreateObject("gate");
        gate.Transform.Position = new Vector3(0f, 2.5f, 0f);
        gate.Transform.LocalScale = new Vector3(3f, 0.4f, 3f);
        gate.AddComponent<BoxCollider>().IsTrigger = true;

        var post = world.CreateObject("post");
        post.Tag = Tags.Colision;
        post.IsStatic = true;
        post.Transform.Position = new Vector3(3f, 1.25f, 2f);
        post.Transform.LocalScale = new Vector3(0.8f, 2f, 0.8f);
        post.AddComponent<BoxCollider>();
        post.AddComponent<MeshRenderer>().Primitive = Primitive.Cylinder;
        post.Color = new Vector4(0.85f, 0.3f, 0.25f, 1f);

        // Rows stand at z 10, 22 and so on up to 178, 15 pairs in all. They have no collider and
        // are only scenery.
        for (var z = 10f; z < 190f; z += 12f)
        {
            foreach (var x in (ReadOnlySpan<float>)[-5f, 5f])
            {
                var pillar = world.CreateObject("pillar");
                pillar.IsStatic = true;
                pillar.Transform.Position = new Vector3(x, 2f, z);
                pillar.Transform.LocalScale = new Vector3(1f, 3.5f, 1f);
                pillar.AddComponent<MeshRenderer>();
                pillar.Color = new Vector4(0.9f, 0.9f, 0.85f, 1f);
            }
        }

        var box = world.CreateObject("box");
        box.Tag = Tags.Player;
        box.Transform.Position = new Vector3(0f, 6f, 0f);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>();
        box.AddComponent<MeshRenderer>();
        box.Color = new Vector4(0.95f, 0.8f, 0.2f, 1f);
        box.AddComponent<DemoBox>();

        var title = UiElement.Create(world, "title", null, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(480f, 60f));
        title.AddComponent<Label>().Text = "Demo del motor de Lane Runner";

        // The component is looked up at each press, and a press does nothing if the box no longer
        // has one.
        UiStyle.Button(world, nameof(DemoBox.Drop), null, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(260f, 70f), UiStyle.Neutral, "Soltar otra vez", 28f, () => box.GetComponent<DemoBox>()?.Drop());
    }
}
