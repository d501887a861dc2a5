using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>The level selection's difficulty switch: each click moves to the next difficulty and saves it.</summary>
public sealed class DifficultyButton : Behaviour
{
    public Text? Caption;

    protected override void OnEnable() => Show();

    public void Step()
    {
        DifficultyChoice.Current = DifficultyChoice.Next(DifficultyChoice.Current);
        Show();
    }

    void Show()
    {
        if (Caption is not null) Caption.Value = DifficultyTuning.Name(DifficultyChoice.Current).ToUpperInvariant();
    }
}
