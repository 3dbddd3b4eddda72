/*
 * Finds an instance method by name through reflection, public or not, and calls it with at most
 * one argument. Invoke looks up the target's runtime type and the name in Cache, uses Find for a
 * new pair, and fits the value to the parameter with Convert.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vostra.Engine;

/// <summary>Calls methods by name, as clip events and SendMessage do. Method lookups are cached per type.</summary>
static class MessageDispatch
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool Invoke(Component target, string methodName, object? value)
    {
        // A miss is cached as null, so later calls for a type without the method skip the search.
        var method = Cache.GetOrAdd((target.GetType(), methodName), static key => Find(key.Item1, key.Item2));
        if (method == null) return false;
        var parameters = method.GetParameters();
        object?[]? args = parameters.Length == 0 ? null : new[] { Convert(value, parameters[0].ParameterType) };
        method.Invoke(target, args);
        return true;
    }

    static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            // Climbing type by type lets the most derived match win and also reaches private base
            // methods, which GetMethods on a derived type leaves out.
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
            }
        }
        return null;
    }

    /// <summary>
    /// For a float parameter "2.5" gives 2.5 whatever the culture; for an int, both "abc" and null
    /// give 0.
    /// </summary>
    static object? Convert(object? value, Type type)
    {
        if (value == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        try { return System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture); }
        catch (InvalidCastException) { return type.IsValueType ? Activator.CreateInstance(type) : null; }
        catch (FormatException) { return type.IsValueType ? Activator.CreateInstance(type) : null; }
    }
}
