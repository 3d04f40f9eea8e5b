namespace Runner.Game.Scenes.Kit;

/// <summary>Builds one prop standing on the valley floor at x, z under a module, varied by the module's numbers.</summary>
public delegate void Prop(SceneryBuilder builder, float x, float z, ref SceneryRandom random);
