using System.Numerics;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content;

/// <summary>
/// The character stage in the sealed cellar: a lit plinth with one figure per character (the
/// first one showing) and the selection camera that looks at it. Hidden until character
/// selection opens it, so the prices are read from the coin store once it exists.
/// </summary>
public static class CharacterStageBuilder
{
    public static GameObject Build(GameObject parent)
    {
        var stage = new GameObject("CharacterSelection", parent);
        WorldAnchors.StageSpot.ApplyTo(stage.Transform);
        var plinth = new GameObject("Plinth", stage);
        plinth.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        plinth.Transform.LocalScale = new Vector3(1.4f, 0.1f, 1.4f);
        plinth.AddComponent(new MeshRenderer { Shape = MeshShape.Cylinder, Color = Color.FromHex(0x2E2A26) });
        var spot = new GameObject("StageLight", stage);
        spot.Transform.LocalPosition = new Vector3(1.2f, 2.6f, 0f);
        spot.AddComponent(new PointLight { Color = Palette.Lantern, Range = 6f, Intensity = 1.4f });

        var records = new CharacterAttributes[CharacterRoster.All.Count];
        for (var i = 0; i < records.Length; i++)
        {
            var character = CharacterRoster.All[i];
            var figure = Figure(stage, character);
            figure.SetActive(i == 0);
            records[i] = new CharacterAttributes
            {
                CharacterName = character.Name,
                CharacterInfo = character.Info,
                CharacterObjectReference = figure,
            };
        }

        var camera = new GameObject("SelectionCamera", parent);
        WorldAnchors.SelectionCamera.ApplyTo(camera.Transform);
        camera.AddComponent(new Camera { Depth = 20f, FieldOfView = 50f });
        camera.SetActive(false);

        stage.AddComponent(new SelectedCharacterTraits { _CharacterAttributes = records, SelectionCamera = camera });
        stage.SetActive(false);
        return stage;
    }

    // A standing figure of about 1.75 m facing the camera (+X).
    static GameObject Figure(GameObject stage, CharacterRoster.Character c)
    {
        var figure = new GameObject(c.Name, stage);
        figure.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        Part(figure, "Legs", new Vector3(0f, 0.42f, 0f), new Vector3(0.3f, 0.84f, 0.42f), MeshShape.Box, Color.FromHex(0x1D1D22));
        Part(figure, "Coat", new Vector3(0f, 1.12f, 0f), new Vector3(0.34f, 0.62f, 0.56f), MeshShape.Box, c.Coat);
        Part(figure, "ArmLeft", new Vector3(0f, 1.08f, -0.34f), new Vector3(0.14f, 0.62f, 0.14f), MeshShape.Box, c.Coat);
        Part(figure, "ArmRight", new Vector3(0f, 1.08f, 0.34f), new Vector3(0.14f, 0.62f, 0.14f), MeshShape.Box, c.Coat);
        Part(figure, "Head", new Vector3(0.02f, 1.58f, 0f), new Vector3(0.26f, 0.28f, 0.24f), MeshShape.Sphere, c.Skin);
        Part(figure, "Hair", new Vector3(-0.03f, 1.68f, 0f), new Vector3(0.24f, 0.12f, 0.25f), MeshShape.Sphere, c.Hair);
        return figure;
    }

    static void Part(GameObject figure, string name, Vector3 position, Vector3 size, MeshShape shape, Color color)
    {
        var part = new GameObject(name, figure);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Shape = shape, Color = color });
    }
}
