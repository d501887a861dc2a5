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
            var figure = Figure(stage, character, i);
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

    // Each character's own outline on the stage: cap, long hair, hood, hat and long coat.
    static readonly (FigureExtra Extra, float Height, bool LongCoat, float Build)[] Silhouettes =
    [
        (FigureExtra.Cap, 1.8f, false, 1.05f),
        (FigureExtra.LongHair, 1.7f, false, 0.92f),
        (FigureExtra.Hood, 1.64f, false, 0.9f),
        (FigureExtra.Hat, 1.72f, true, 1f),
    ];

    // A standing figure facing the camera (+X).
    static GameObject Figure(GameObject stage, CharacterRoster.Character c, int index)
    {
        var (extra, height, longCoat, build) = Silhouettes[index % Silhouettes.Length];
        var look = new FigureLook(c.Name, c.Coat, Color.FromHex(0x1D1D22), c.Skin, c.Hair, height, extra, longCoat, build);
        var figure = Figures.Build(stage, c.Name, look);
        figure.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        figure.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        return figure;
    }
}
