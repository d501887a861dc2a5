namespace Hushmoor.Kit;

/// <summary>
/// What a difficulty does to an enemy as designed (the Normal one): how far he sees and hears,
/// how fast he walks and runs, how quickly he notices and how long he searches, and in the hunt
/// how long he holds back after his roar and how fast he strides. In Practice he perceives
/// nothing and never strikes.
/// </summary>
public static class DifficultyTuning
{
    readonly record struct Scale(float Sight, float Hearing, float Speed, float Notice, float Search, float Grace, float Hunt);

    static Scale For(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => new Scale(0.75f, 0.7f, 0.9f, 1.4f, 0.6f, 1.5f, 0.8f),
        Difficulty.Hard => new Scale(1.25f, 1.3f, 1.1f, 0.75f, 1.5f, 0.7f, 1.1f),
        _ => new Scale(1f, 1f, 1f, 1f, 1f, 1f, 1f),
    };

    public static void Apply(NPCAI enemy, Difficulty difficulty)
    {
        enemy.Harmless = difficulty == Difficulty.Practice;
        var s = For(difficulty);
        enemy.SightRange *= s.Sight;
        enemy.HearingScale *= s.Hearing;
        enemy.WalkSpeed *= s.Speed;
        enemy.RunSpeed *= s.Speed;
        enemy.HuntSpeed *= s.Speed * s.Hunt;
        enemy.HuntGrace *= s.Grace;
        enemy.NoticeSeconds *= s.Notice;
        enemy.SearchSeconds *= s.Search;
    }

    public static string Name(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Practice => "Practice",
        Difficulty.Easy => "Easy",
        Difficulty.Hard => "Hard",
        _ => "Normal",
    };
}
