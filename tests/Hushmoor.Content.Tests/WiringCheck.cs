using System.ComponentModel.DataAnnotations;
using System.Reflection;
using Hushmoor.Engine;
using Hushmoor.Game;

namespace Hushmoor.Content.Tests;

/// <summary>
/// Checks the designer settings of every game script in the world: no reference the code reads
/// left empty, no array shorter than the code indexes. The scripts say which is which beside their
/// fields: [RunTimeState] and [OptionalSetting] fields may stay empty, a [MinLength(n)] array
/// needs n elements.
/// </summary>
public static class WiringCheck
{
    /// <summary>Every problem found on the game scripts of the world's objects, shown or hidden.</summary>
    public static List<string> Problems(World world)
    {
        var problems = new List<string>();
        foreach (var obj in world.Objects.Where(o => !o.IsDestroyed))
            foreach (var script in obj.Components.OfType<Behaviour>())
                Check(script, problems);
        return problems;
    }

    static void Check(Behaviour script, List<string> problems)
    {
        var type = script.GetType();
        if (type.Assembly != typeof(GameManager).Assembly) return;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (MayStayEmpty(field) || field.FieldType.IsValueType || field.FieldType == typeof(string)) continue;
            var where = $"{Path(script.GameObject)}: {type.Name}.{field.Name}";
            var value = field.GetValue(script);
            if (value is null) problems.Add($"{where} is empty");
            else if (value is Array array) CheckArray(field, array, where, problems);
            else if (value is Component c && c.IsDestroyed) problems.Add($"{where} refers to a destroyed object");
        }
    }

    static bool MayStayEmpty(FieldInfo field) =>
        field.IsDefined(typeof(RunTimeStateAttribute)) || field.IsDefined(typeof(OptionalSettingAttribute));

    static void CheckArray(FieldInfo field, Array array, string where, List<string> problems)
    {
        var minimum = field.GetCustomAttribute<MinLengthAttribute>()?.Length ?? 0;
        if (array.Length < minimum) problems.Add($"{where} has {array.Length} elements, needs {minimum}");
        for (var i = 0; i < array.Length; i++)
            if (array.GetValue(i) is null) problems.Add($"{where}[{i}] is empty");
    }

    static string Path(GameObject obj) =>
        obj.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + obj.Name : obj.Name;
}
