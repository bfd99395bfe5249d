using System.Collections.Concurrent;
using System.Reflection;

namespace Zelvo.Testing;

/// <summary>
/// Everything that one application keeps alive, found by following fields. Unlike the collector's figures it is exact,
/// is not disturbed by other tests in the process, and can say who holds an object.
/// </summary>
public sealed class HeapCensus
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    private readonly Dictionary<object, object?> found = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> waiting = [];

    /// <summary>How many references lead to each type. A handler that was added twice counts twice.</summary>
    private readonly Dictionary<Type, int> references = [];

    public HeapCensus(Application application)
    {
        Visit(application, null);
        while (waiting.TryDequeue(out var holder))
        {
            Follow(holder, holder);
        }
    }

    public IEnumerable<T> All<T>() => found.Keys.OfType<T>();

    /// <summary>The shortest chain of holders from the application to an object.</summary>
    public string PathTo(object kept) => $"{(found[kept] is { } holder ? $"{PathTo(holder)} > " : "")}{kept.GetType().Name}";

    /// <summary>The types that have gained more than so many references since an earlier census.</summary>
    public IEnumerable<string> GrowthSince(HeapCensus earlier, int tolerance, Func<Type, bool> among) => references
        .Where(entry => among(entry.Key))
        .Select(entry => (Type: entry.Key, Gain: entry.Value - earlier.references.GetValueOrDefault(entry.Key)))
        .Where(entry => entry.Gain > tolerance)
        .Select(entry => $"+{entry.Gain} {PathTo(found.Keys.Last(kept => kept.GetType() == entry.Type))}");

    // The headless host's recordings and the services behind it are not the game's.
    private static bool IsOutside(object value) =>
        value is MemberInfo or Assembly or Module or Pointer or Thread || value.GetType().Assembly == typeof(World).Assembly;

    private static FieldInfo[] FieldsOf(Type? type) => type is null ? [] : FieldsByType.GetOrAdd(type, static type =>
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => MayRefer(field.FieldType)),
        .. FieldsOf(type.BaseType),
    ]);

    private static bool MayRefer(Type type) => type is { IsPrimitive: false, IsEnum: false, IsPointer: false, IsFunctionPointer: false }
        && (!type.IsValueType || FieldsOf(type).Length > 0);

    private void Follow(object value, object holder)
    {
        if (value is Array array && MayRefer(array.GetType().GetElementType()!))
        {
            foreach (var item in array)
            {
                Visit(item, holder);
            }
        }

        foreach (var field in FieldsOf(value.GetType()))
        {
            Visit(field.GetValue(value), holder);
        }
    }

    private void Visit(object? value, object? holder)
    {
        if (value is null || IsOutside(value))
        {
            return;
        }

        if (value.GetType().IsValueType)
        {
            Follow(value, holder!);
            return;
        }

        references[value.GetType()] = references.GetValueOrDefault(value.GetType()) + 1;
        if (found.TryAdd(value, holder))
        {
            waiting.Enqueue(value);
        }
    }
}
