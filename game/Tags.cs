namespace Runner.Game;

/// <summary>The tags the game's behaviours look objects up by; a scene that tags an object uses these too.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PrimerSpawn = "primerSpawn";
    public const string Colision = "colision";
    public const string Coin = "coin";
    public const string Destructor = "destructor";
    public const string Truco = "truco";
    public const string Botones = "botones";
    public const string Adsbotons = "adsbotons";
}
