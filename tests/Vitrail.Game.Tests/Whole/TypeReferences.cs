/*
 * Builds a map from each top-level type to the types that use it, by reflection and by walking the
 * bytes of method bodies. UsersOf visits every type, nested ones too, and credits what Used finds
 * to the outermost type on both sides. Used collects from the base type, interfaces, attributes
 * and declared members, and hands methods on to AddMethod, which reads signature, locals and
 * instructions. All finds pass through Add, which reduces them to plain type definitions, so that
 * they match the keys of the map.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Vitrail.Game.Tests.Whole;

/// <summary>
/// Which of the program's own types each type uses, read off the compiled assemblies: signatures, attributes and the instructions of
/// every method body. Nested and generated types count as part of the type that declares them.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, which would otherwise make a type a user of
    /// whatever its base class mentions.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value, in which two-byte codes are negative: 0xFE01 is stored as
    /// -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>For each top-level type of the assemblies, the other top-level types of the assemblies that use it.</summary>
    public static Dictionary<Type, HashSet<Type>> UsersOf(IReadOnlyCollection<Assembly> assemblies)
    {
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).ToList();
        // Every owner starts with an empty set, so a type that nothing uses still appears in the
        // answer.
        var users = types.Select(Owner).Distinct().ToDictionary(type => type, _ => new HashSet<Type>());
        foreach (var type in types)
        {
            var user = Owner(type);
            // Drops a type's use of itself and types from outside the given assemblies, which have
            // no key.
            foreach (var used in Used(type).Select(Owner).Where(used => used != user && users.ContainsKey(used)))
                users[used].Add(user);
        }
        return users;
    }

    public static Type Owner(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>
    /// May list a type more than once; the sets in UsersOf take care of that. Nested types add only
    /// their attributes here, since UsersOf visits them in their own right.
    /// </summary>
    private static IEnumerable<Type> Used(Type type)
    {
        var found = new List<Type>();
        Add(found, type.BaseType);
        Array.ForEach(type.GetInterfaces(), used => Add(found, used));
        AddAttributes(found, type.CustomAttributes);
        foreach (var member in type.GetMembers(Declared))
        {
            AddAttributes(found, member.CustomAttributes);
            switch (member)
            {
                case FieldInfo field:
                    Add(found, field.FieldType);
                    break;
                case PropertyInfo property:
                    Add(found, property.PropertyType);
                    break;
                case EventInfo @event:
                    Add(found, @event.EventHandlerType);
                    break;
                case MethodBase method:
                    AddMethod(found, method);
                    break;
            }
        }
        return found;
    }

    private static void AddMethod(List<Type> found, MethodBase method)
    {
        // Constructors arrive here too and have no return type.
        if (method is MethodInfo info)
            Add(found, info.ReturnType);
        foreach (var parameter in method.GetParameters())
        {
            Add(found, parameter.ParameterType);
            AddAttributes(found, parameter.CustomAttributes);
        }
        // Abstract and external methods have no body.
        if (method.GetMethodBody() is { } body)
        {
            body.LocalVariables.ToList().ForEach(local => Add(found, local.LocalType));
            AddInstructions(found, method, body.GetILAsByteArray() ?? []);
        }
    }

    private static void AddInstructions(List<Type> found, MethodBase method, byte[] code)
    {
        // Tokens inside generic code can refer to type parameters by position, and these arrays
        // tell the module what the positions mean.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            // The byte 0xFE opens a two-byte code: FE 01 is looked up as 0xFE01, while any other
            // byte is a code by itself.
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var opCode = OpCodesByValue[value];
            // From here the position is that of the operand. Reading a token does not move it;
            // only OperandSize does, and it must be exact, or the next step would take operand
            // bytes for an instruction.
            at += opCode.Size;
            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok)
                AddToken(found, method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments);
            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    private static void AddToken(List<Type> found, Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            // The order of the cases matters, as types and generic methods are members too. A call
            // of Make<Dove>() counts its declaring type and Dove.
            switch (module.ResolveMember(token, typeArguments, methodArguments))
            {
                case Type type:
                    Add(found, type);
                    break;
                case MethodInfo { IsGenericMethod: true } generic:
                    Add(found, generic.DeclaringType);
                    Array.ForEach(generic.GetGenericArguments(), argument => Add(found, argument));
                    break;
                case MemberInfo member:
                    Add(found, member.DeclaringType);
                    break;
            }
        }
        catch (ArgumentException)
        {
            // A token that needs a generic context the body does not give; what it names appears in a signature as well.
        }
    }

    /// <summary>
    /// Gives the operand's length in bytes. A switch holds a count and then four bytes per target,
    /// so three targets take 4 + 4 * 3 = 16. The default of four covers tokens, long branches,
    /// 32-bit integers and short floats.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };

    private static void AddAttributes(List<Type> found, IEnumerable<CustomAttributeData> attributes)
    {
        foreach (var attribute in attributes)
        {
            Add(found, attribute.AttributeType);
            // A typeof argument counts as the type it names; any other value, null included,
            // counts as the argument's declared type, which brings in enums.
            foreach (var argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(named => named.TypedValue)))
                Add(found, argument.Value as Type ?? argument.ArgumentType);
        }
    }

    private static void Add(List<Type> found, Type? type)
    {
        if (type is null || type.IsGenericParameter)
            return;
        // Arrays, references and pointers are peeled down to what they hold, layer by layer:
        // Dove[][] ends as Dove.
        if (type.HasElementType)
        {
            Add(found, type.GetElementType());
            return;
        }
        // A closed generic counts as its arguments and its open definition: List<Dove> gives Dove
        // and List<>. The assemblies list only definitions, so the closed form would match no key.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            Array.ForEach(type.GetGenericArguments(), argument => Add(found, argument));
            type = type.GetGenericTypeDefinition();
        }
        found.Add(type);
    }
}
