/*
 * Checks how randomPrefab chooses road modules from the distance run and when it places them.
 * RoadRig builds a world with a player, a distance meter and a generator over eleven recording
 * templates. A test sets the player's z or the meter's metros, runs frames, then reads Drawn,
 * Placed and spawnz. The player's z decides whether a module is due, and metros decides which
 * indices may be drawn for it.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.RunnerCore;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class RandomPrefabTests
{
    /// <summary>
    /// Band edges lie on whole numbers with a gap after each: 150 still draws 0 to 2, 151 draws 4
    /// to 6, and 150.5 draws nothing. Index 3 first turns up at 276 and index 7 only past 500.
    /// </summary>
    public static TheoryData<float, int[]> Bands => new()
    {
        { 0f, [0, 1, 2] },
        { 150f, [0, 1, 2] },
        { 151f, [4, 5, 6] },
        { 275f, [4, 5, 6] },
        { 276f, [0, 1, 2, 3, 4, 5, 6] },
        { 400f, [0, 1, 2, 3, 4, 5, 6] },
        { 401f, [8, 9, 10] },
        { 500f, [8, 9, 10] },
        { 501f, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10] },
        { 150.5f, [] },
        { 275.5f, [] },
        { 400.5f, [] },
        { 500.5f, [] },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void The_distance_picks_the_band_and_every_module_of_the_band_turns_up(float metros, int[] band)
    {
        // So far ahead that the road cannot catch up: 300 frames of 70 units reach about 21,000,
        // well short of 1,000,000.
        using var rig = new RoadRig(playerZ: 1e6f);
        rig.Meter.metros = metros;
        rig.Test.Frames(300);

        Assert.Equal(band, rig.Drawn.Distinct().Order());
        // spawnz starts at 70 and grows by 70 for each draw, so three draws give 280 and an empty
        // band leaves 70.
        Assert.Equal(70f + (rig.Drawn.Count * 70f), rig.Road.spawnz);
    }

    [Fact]
    public void In_a_gap_between_bands_the_request_waits_for_the_next_frame()
    {
        using var rig = new RoadRig(playerZ: 10f);
        rig.Meter.metros = 150.5f;
        rig.Test.Frames(3);
        Assert.Empty(rig.Drawn);
        Assert.Equal(70f, rig.Road.spawnz);

        rig.Meter.metros = 151f;
        rig.Test.Frames(1);
        // Three frames went by in the gap, yet one module comes out: missed frames are not saved
        // up.
        Assert.Single(rig.Drawn);
        Assert.InRange(rig.Drawn[0], 4, 6);
        Assert.Equal(140f, rig.Road.spawnz);
    }

    [Fact]
    public void A_runner_far_past_the_test_point_gets_one_module_a_frame_until_the_road_catches_up()
    {
        // The bound is strict: a player at 0 gets no module, while one at 10 is already due the
        // first.
        using var rig = new RoadRig(playerZ: 0f);
        rig.Test.Frames(3);
        Assert.Empty(rig.Drawn);

        rig.Player.Transform.Position = new Vector3(0f, 0f, 1000f);
        var perFrame = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            var before = rig.Drawn.Count;
            rig.Test.Frames(1);
            perFrame.Add(rig.Drawn.Count - before);
        }

        // Placements at 70, 140, ..., 1050: the test stops once 1050 - 70 is no longer below 1000.
        Assert.Equal(Enumerable.Repeat(1, 15).Concat(Enumerable.Repeat(0, 5)), perFrame);
        Assert.Equal(1120f, rig.Road.spawnz);
        Assert.Equal(new Vector3(0f, 0f, 1050f), rig.Road.Transform.Position);
        Assert.Equal(Enumerable.Range(1, 15).Select(i => i * 70f), rig.Placed.Select(p => p.Transform.Position.Z));
    }

    /// <summary>A generator over eleven templates that record which index was drawn.</summary>
    private sealed class RoadRig : IDisposable
    {
        public RoadRig(float playerZ)
        {
            var world = Test.World;
            Player = world.CreateObject("Player");
            Player.Tag = Tags.Player;
            Player.Transform.Position = new Vector3(0f, 0f, playerZ);

            // The meter's object stays inactive: only its distance is read, and the tests set it.
            var meterHolder = world.CreateObject("kilometraje");
            meterHolder.SetActive(false);
            Meter = meterHolder.AddComponent<kilometraje>();

            Road = world.CreateObject("Generador").AddComponent<randomPrefab>();
            Road._kilometraje = Meter;
            Road.modulos = [.. Enumerable.Range(0, 11).Select(Template)];
        }

        public TestWorld Test { get; } = new(seed: 5);

        public GameObject Player { get; }

        public kilometraje Meter { get; }

        public randomPrefab Road { get; }

        public List<int> Drawn { get; } = [];

        public List<GameObject> Placed { get; } = [];

        public void Dispose() => Test.Dispose();

        /// <summary>
        /// Both lists grow when the template runs, so the same position in Drawn and Placed means
        /// the same module. The module's place is not set here; the generator moves the returned
        /// object afterwards.
        /// </summary>
        private Template Template(int index) => w =>
        {
            Drawn.Add(index);
            var module = w.CreateObject("modulo " + index);
            Placed.Add(module);
            return module;
        };
    }
}
