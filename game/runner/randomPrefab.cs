using System.Numerics;
using System.Text.Json;
using Runner.Engine;

namespace Runner.Game.RunnerCore;

/// <summary>
/// Builds the endless road: whenever the player comes within <see cref="amountOfRoads"/> module
/// lengths of <see cref="spawnz"/>, one module drawn from the band of the distance run goes in there.
/// </summary>
public sealed class randomPrefab : Behaviour, IReportable
{
    public float spawnz = 70f;
    public Template[] modulos = [];
    public float RoadLength = 70f;
    public int amountOfRoads = 1;
    public kilometraje? _kilometraje;
    private Transform? playerTransform;

    /// <summary>Where the modules are drawn from: the world's random, unless the road is one of its own (the day's road).</summary>
    public SeededRandom? draws;

    // Room for hours of road, so placing a module does not grow the list during a run.
    private readonly List<int> placed = new(4096);

    /// <summary>The module index of every module placed, in order: the road as it was built.</summary>
    public IReadOnlyList<int> Placed => placed;

    /// <summary>Modules still on the road, counted from their clean-up behaviours; the generator itself keeps no list.</summary>
    public int LiveModules
    {
        get
        {
            var count = 0;
            var all = World.Behaviours;
            for (var i = 0; i < all.Count; i++)
            {
                if (all[i] is destructor { IsDestroyed: false })
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(spawnz), spawnz);
        writer.WriteNumber("liveModules", LiveModules);
        writer.WriteStartArray("modules");
        foreach (var index in placed)
        {
            writer.WriteNumberValue(index);
        }

        writer.WriteEndArray();
    }

    protected override void Start() => playerTransform = FindWithTag(Tags.Player)?.Transform;

    protected override void Update()
    {
        if (playerTransform is not null && playerTransform.Position.Z > spawnz - (RoadLength * amountOfRoads))
        {
            Generar();
        }
    }

    private void Generar()
    {
        var d = _kilometraje!.metros;
        var random = draws ?? Random;
        int index;
        if (d <= 150f)
        {
            index = random.Range(0, 3);
        }
        else if (d >= 151f && d <= 275f)
        {
            index = random.Range(4, 7);
        }
        else if (d >= 276f && d <= 400f)
        {
            index = random.Range(0, 7);
        }
        else if (d >= 401f && d <= 500f)
        {
            index = random.Range(8, 11);
        }
        else if (d >= 501f)
        {
            index = random.Range(0, 11);
        }
        else
        {
            // Between two bands nothing is placed; the test fires again next frame.
            return;
        }

        var at = new Vector3(0f, 0f, spawnz);
        Transform.Position = at;
        World.InstantiatePooled(modulos[index], at, Quaternion.Identity);
        placed.Add(index);
        spawnz += RoadLength;
    }
}
