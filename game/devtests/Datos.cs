namespace Runner.Game.Devtests;

/// <summary>The two floats the binary save experiment keeps.</summary>
public sealed class Datos
{
    public float healt;
    public float vida;
}
