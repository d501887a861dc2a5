using Hushmoor.Content;
using Hushmoor.Engine;
using Raylib_cs;

namespace Hushmoor.Desktop.Plan;

/// <summary>
/// A level's plan as one texture per floor, drawn when the level is put in place. A door that
/// changed since (opened, unlocked, broken through) has its floor drawn again the next time the
/// plan is shown; nothing else is redrawn.
/// </summary>
public sealed class PlanTextures : IDisposable
{
    public const float PixelsPerMetre = 24f;

    HousePlan? _plan;
    Texture2D[] _textures = [];
    DoorState[][] _states = [];
    DoorState[][] _now = [];

    public HousePlan? Plan => _plan;

    public static PlanLayout Layout(int floor) => PlanLayout.For(floor, PixelsPerMetre);

    public Texture2D Texture(int floor) => _textures[floor];

    public void Build(World world)
    {
        Dispose();
        _plan = HousePlan.Build(world);
        var floors = _plan.Floors;
        _textures = new Texture2D[floors.Length];
        _states = floors.Select(f => new DoorState[f.Doors.Count]).ToArray();
        _now = floors.Select(f => new DoorState[f.Doors.Count]).ToArray();
        for (var i = 0; i < floors.Length; i++)
        {
            Read(world.Physics, floors[i], _states[i]);
            _textures[i] = Draw(floors[i], _states[i]);
        }
    }

    /// <summary>Draws again each floor whose doors stand otherwise than when it was drawn.</summary>
    public void Refresh(PhysicsWorld physics)
    {
        if (_plan is null) return;
        for (var i = 0; i < _plan.Floors.Length; i++)
        {
            Read(physics, _plan.Floors[i], _now[i]);
            if (_now[i].AsSpan().SequenceEqual(_states[i])) continue;
            _now[i].CopyTo(_states[i], 0);
            Raylib.UnloadTexture(_textures[i]);
            _textures[i] = Draw(_plan.Floors[i], _states[i]);
        }
    }

    static void Read(PhysicsWorld physics, FloorPlan floor, DoorState[] into)
    {
        for (var d = 0; d < floor.Doors.Count; d++) into[d] = floor.Doors[d].Read(physics);
    }

    static Texture2D Draw(FloorPlan floor, DoorState[] states)
    {
        var image = PlanImage.Draw(floor, Layout(floor.Floor), states);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        _textures = [];
        _plan = null;
    }
}
