/*
 * Turns a delegate into JSON from which another process can rebuild it, and copies changed
 * captured values back. Capture stores the assembly path, the method's metadata token and the
 * target's fields, and Restore reverses this. WriteBack takes a later capture and applies only its
 * differences to the first process's target. CaptureFields and Fill walk nested scopes and lambdas
 * in parallel, so a kind of field that one handles must be handled by the other.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vitrail.Testing;

/// <summary>Carries a lambda to another process: where its code is, and the plain values and lambdas that it has captured.</summary>
internal static class Closure
{
    /// <summary>
    /// Value tuples and vectors such as Vector2 keep their data in public fields, which would
    /// otherwise be left out of the JSON.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static JsonObject Capture(Delegate lambda) => new()
    {
        ["assembly"] = lambda.Method.Module.Assembly.Location,
        ["method"] = lambda.Method.MetadataToken,
        ["captured"] = lambda.Target is null ? null : CaptureFields(lambda.Target),
    };

    public static Delegate Restore(JsonObject lambda, Type type)
    {
        var module = Assembly.LoadFrom(lambda["assembly"]!.GetValue<string>()).ManifestModule;
        // A metadata token has meaning only within its own module, so both processes need the same
        // build of the assembly.
        var method = (MethodInfo)module.ResolveMethod(lambda["method"]!.GetValue<int>())!;
        if (lambda["captured"] is not JsonObject captured)
            return method.CreateDelegate(type);
        // No constructor runs, so a field that was not captured stays null or zero.
        var target = RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        Fill(target, captured, before: null);
        return method.CreateDelegate(type, target);
    }

    /// <summary>Takes over the captured values that the other process has changed.</summary>
    public static void WriteBack(Delegate lambda, JsonObject after)
    {
        // The present values are captured first, so that Fill can tell which ones differ.
        if (lambda.Target is { } target && after["captured"] is JsonObject captured)
            Fill(target, captured, before: CaptureFields(target));
    }

    private static bool IsScope(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.StartsWith("<>c", StringComparison.Ordinal);

    /// <summary>Players, test classes and live parts of the game stay behind.</summary>
    private static bool IsData(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(JsonNode).IsAssignableFrom(type)
        || (type.IsArray ? IsData(type.GetElementType()!)
            : type.Namespace is "System" or "System.Collections.Generic" or "System.Numerics"
                ? (type.IsValueType || type.IsGenericType) && type.GetGenericArguments().All(IsData)
                : type.GetMethod("<Clone>$") is not null);

    private static JsonObject CaptureFields(object target)
    {
        var captured = new JsonObject();
        foreach (var field in target.GetType().GetFields(Fields))
        {
            // The compiler also caches lambdas here, which would lead back to this scope.
            var value = field.GetValue(target);
            // A lambda whose target is this very object is skipped, since capturing it would
            // recurse without end.
            if (value is Delegate lambda && !field.Name.StartsWith("<>9", StringComparison.Ordinal) && lambda.Target != target)
                captured[field.Name] = Capture(lambda);
            else if (value is not (null or Delegate) && IsScope(field.FieldType))
                captured[field.Name] = CaptureFields(value);
            else if (value is not Delegate && !typeof(Delegate).IsAssignableFrom(field.FieldType) && IsData(field.FieldType))
                captured[field.Name] = JsonSerializer.SerializeToNode(value, field.FieldType, Json);
        }
        return captured;
    }

    private static void Fill(object target, JsonObject captured, JsonObject? before)
    {
        foreach (var field in target.GetType().GetFields(Fields))
        {
            // A captured null still counts as present. In a write-back, a count of 3 that returns
            // as 3 is skipped, while 5 is written.
            if (!captured.TryGetPropertyValue(field.Name, out var value)
                || (before is not null && JsonNode.DeepEquals(before[field.Name], value)))
                continue;
            var current = field.GetValue(target);
            if (current is Delegate lambda)
            {
                // The existing delegate stays, and only the values that it has captured are
                // updated.
                WriteBack(lambda, value!.AsObject());
            }
            else if (typeof(Delegate).IsAssignableFrom(field.FieldType))
            {
                // A write-back does not bring over a lambda that this process lacks; the field
                // stays null.
                field.SetValue(target, before is null ? Restore(value!.AsObject(), field.FieldType) : null);
            }
            else if (IsScope(field.FieldType))
            {
                // An existing scope is reused, so lambdas that share it see the new values.
                field.SetValue(target, current ??= RuntimeHelpers.GetUninitializedObject(field.FieldType));
                Fill(current, value!.AsObject(), before?[field.Name]?.AsObject());
            }
            else
            {
                // A changed array or list becomes a new object, which other references to the
                // earlier one do not see.
                field.SetValue(target, value.Deserialize(field.FieldType, Json));
            }
        }
    }
}
