using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hushmoor.Engine;
using Hushmoor.Kit;

namespace Hushmoor.Game.Tests;

/// <summary>
/// Every static the game and the kit can change is process state: a new process puts each one back
/// to the value a fresh process starts with, whatever a session (or a stray write) left in it.
/// </summary>
public class StaticResetTests
{
    static readonly BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static IEnumerable<FieldInfo> MutableStatics() =>
        new[] { typeof(GameManager).Assembly, typeof(FPSPlayer).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsInitOnly && !f.IsLiteral);

    /// <summary>A value unlike <paramref name="now"/>, or null when the type cannot be made up.</summary>
    static object? Other(Type type, object? now) => type switch
    {
        _ when type == typeof(int) => (int)now! + 7,
        _ when type == typeof(float) => (float)now! + 1.5f,
        _ when type == typeof(bool) => !(bool)now!,
        _ when type == typeof(string) => now + "?",
        _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(now) + 1),
        _ when typeof(Delegate).IsAssignableFrom(type) => Expression.Lambda(type, Expression.Empty(),
            type.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType))).Compile(),
        _ when type.IsClass && !type.IsAbstract => RuntimeHelpers.GetUninitializedObject(type),
        _ => null,
    };

    static bool SameStart(object? fresh, object? again) => fresh switch
    {
        null => again is null,
        ValueType or string => fresh.Equals(again),
        // A reset that builds a new object (a fresh fake, say) still starts from the same kind of thing.
        _ => again is not null && again.GetType() == fresh.GetType(),
    };

    [Fact]
    public void A_new_process_puts_every_mutable_static_of_the_game_and_the_kit_back()
    {
        using var game = new TestGame();
        var fields = MutableStatics().ToList();
        var fresh = fields.ToDictionary(f => f, f => f.GetValue(null));

        game.BootToMenu();
        game.StartLevel(0);
        var dirtied = new List<object?>();
        foreach (var f in fields)
        {
            var other = Other(f.FieldType, f.GetValue(null));
            if (other is not null) f.SetValue(null, other);
            dirtied.Add(f.GetValue(null));
        }
        game.Relaunch();

        var kept = fields.Where((f, i) => !SameStart(fresh[f], f.GetValue(null)) || (fresh[f] is not (null or ValueType or string) && ReferenceEquals(f.GetValue(null), dirtied[i])))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
        Assert.Empty(kept);
        Assert.Contains(fields, f => f.Name == nameof(GameConstants.PlayerLifes));
    }
}
