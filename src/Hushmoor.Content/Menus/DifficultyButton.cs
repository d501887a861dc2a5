using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Content;

/// <summary>The level selection's difficulty switch: each click moves to the next difficulty and saves it; its note says what the chosen one means.</summary>
public sealed class DifficultyButton : Behaviour
{
    public Text? Caption;
    public Text? Note;

    protected override void OnEnable() => Show();

    public void Step()
    {
        DifficultyChoice.Current = DifficultyChoice.Next(DifficultyChoice.Current);
        Show();
    }

    void Show()
    {
        if (Caption is not null) Caption.Value = DifficultyTuning.Name(DifficultyChoice.Current).ToUpperInvariant();
        if (Note is not null) Note.Value = DifficultyChoice.Describe(DifficultyChoice.Current);
    }
}
