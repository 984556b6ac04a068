using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vorrun.Content.Tests.References;

/// <summary>
/// What the code asks a registry for: a kind of lookup, the key it names and the type that asks. A
/// pattern's key has "*" for each part known only at run time, such as an area or a language.
/// </summary>
public sealed record Request(string Kind, string Key, string Where)
{
    public bool Pattern { get; init; }

    /// <summary>The requests as lines of text, to hand them to a fresh copy of the game.</summary>
    public static string[] Format(IEnumerable<Request> requests) => [.. requests.Select(r => string.Join('\t', r.Kind, r.Key, r.Where, r.Pattern ? "*" : ""))];

    public static List<Request> Parse(string[] lines) =>
        [.. lines.Select(line => line.Split('\t')).Select(cells => new Request(cells[0], cells[1], cells[2]) { Pattern = cells[3] == "*" })];
}

/// <summary>
/// A lookup the game goes through: a method of a registry and which of its arguments (counted as the
/// IL counts them, the instance first) is the key. <see cref="KindOf"/> names what the key is asked
/// for at a call, given the call's generic arguments; null leaves the call out.
/// </summary>
public sealed record Lookup(Type Type, string Method, int Argument, Func<MethodBase, string?> KindOf)
{
    public Lookup(Type type, string method, int argument, string kind)
        : this(type, method, argument, _ => kind)
    {
    }
}

/// <summary>
/// Reads the compiled game and collects every key that reaches a lookup as a constant: a string or a
/// number written in the code, a constant folded in by the compiler, a field or property holding one,
/// or a parameter of a method that passes it on to a lookup (so a helper such as
/// <c>Text(string key) =&gt; SystemText.GetSystemText(key)</c> becomes a lookup itself, and the
/// constants given to the helper are requests). A key joined from a constant and a parameter
/// ("story_pic/" + id) carries the constant parts over to the helper's callers; a parameter kept in an
/// async method's state or a lambda's captures is still its method's parameter; and a branch on
/// "parameter == constant" tells each side what the parameter is, so a helper's other branch asks for
/// nothing. A key joined from values known only at run time becomes a pattern with "*" for them
/// ("main_area_name_*/main_area_name*"), which the tests hold against the tables that fill it in.
/// The stack is followed instruction by instruction, paths joined where branches meet; locals are read
/// without regard to order, each holding whatever is stored in it anywhere in its method.
/// </summary>
public sealed class CodeRequests
{
    private const int MostValues = 64;

    private static readonly Dictionary<short, OpCode> OneByte = [];
    private static readonly Dictionary<short, OpCode> TwoByte = [];

    private readonly Dictionary<(Module, int), List<Lookup>> roots = [];
    private readonly Dictionary<(Module, int), HashSet<Forward>> forwards = [];
    private readonly Dictionary<FieldInfo, Value?> fields = [];
    private readonly Dictionary<(Module, int), Value?> returns = [];
    private readonly HashSet<Request> requests = [];
    private bool changed;

    static CodeRequests()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            ((ushort)code.Value > 0xff ? TwoByte : OneByte)[(short)(code.Value & 0xff)] = code;
        }
    }

    /// <summary>Every request that the methods of the given types make through the lookups, in a stable order.</summary>
    public static List<Request> Collect(IEnumerable<Type> types, IEnumerable<Lookup> lookups)
    {
        var scan = new CodeRequests();
        var methods = types.SelectMany(Methods).ToList();
        foreach (var lookup in lookups)
        {
            var found = Methods(lookup.Type).Where(m => m.Name == lookup.Method).ToList();
            if (found.Count == 0)
            {
                throw new InvalidOperationException("There is no method " + lookup.Type + "." + lookup.Method + ".");
            }

            foreach (var method in found)
            {
                var key = (method.Module, method.MetadataToken);
                if (!scan.roots.TryGetValue(key, out var list))
                {
                    scan.roots[key] = list = [];
                }

                list.Add(lookup);
            }
        }

        // Helpers, fields and properties are met in any order, so the scan runs until nothing new turns up.
        for (var round = 0; round < 8; round++)
        {
            scan.changed = false;
            foreach (var method in methods)
            {
                scan.Walk(method);
            }

            if (!scan.changed)
            {
                break;
            }
        }

        return [.. scan.requests.OrderBy(r => r.Kind, StringComparer.Ordinal).ThenBy(r => r.Key, StringComparer.Ordinal).ThenBy(r => r.Where, StringComparer.Ordinal)];
    }

    private static IEnumerable<MethodBase> Methods(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            yield return method;
        }

        foreach (var constructor in type.GetConstructors(all))
        {
            yield return constructor;
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(Methods))
        {
            yield return nested;
        }
    }

    /// <summary>A parameter of a helper that reaches a lookup of a kind, with what is joined before and after it on the way.</summary>
    private sealed record Forward(int Argument, string Kind, string Prefix, string Suffix, string Filter);

    /// <summary>A parameter of a method, with constant text joined before and after it.</summary>
    private sealed record ArgRef((Module, int) Owner, int Index, string Prefix, string Suffix, string Filter);

    /// <summary>A key with "*" for the parts that are known only at run time.</summary>
    private sealed record Pattern(string Text);

    /// <summary>A truth of "parameter == constant" (or != when not <paramref name="Equal"/>), which a branch may test.</summary>
    private sealed record Test(int Argument, string Constant, bool Equal);

    /// <summary>
    /// What a stack slot, local, field or return may hold: constants and parameters. Null stands for
    /// values that are neither; they add nothing to a union, since only constants become requests.
    /// </summary>
    private sealed class Value
    {
        public readonly HashSet<object> Constants = [];
        public readonly HashSet<ArgRef> Args = [];

        public static Value Of(object constant) => new() { Constants = { constant } };

        public Test? Test { get; init; }

        public static Value Arg((Module, int) owner, int index, string filter) => new() { Args = { new ArgRef(owner, index, "", "", filter) } };

        public static Value? Union(Value? a, Value? b)
        {
            if (a is null || b is null)
            {
                return a ?? b;
            }

            var union = new Value { Test = a.Test == b.Test ? a.Test : null };
            union.Constants.UnionWith(a.Constants);
            union.Constants.UnionWith(b.Constants);
            union.Args.UnionWith(a.Args);
            union.Args.UnionWith(b.Args);
            return union;
        }

        public bool Covers(Value? other) => other is null || (Constants.IsSupersetOf(other.Constants) && Args.IsSupersetOf(other.Args));
    }

    private void Walk(MethodBase method)
    {
        byte[] il;
        IList<ExceptionHandlingClause> handlers;
        try
        {
            if (method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { } bytes)
            {
                return;
            }

            il = bytes;
            handlers = body.ExceptionHandlingClauses;
        }
        catch (Exception error) when (error is InvalidOperationException or BadImageFormatException or NotSupportedException)
        {
            return;
        }

        // Locals are read flow-blind: each holds the union of what is stored in it anywhere in the method.
        var locals = new Dictionary<int, Value?>();
        Run(method, il, handlers, locals);
        Run(method, il, handlers, locals);
    }

    private void Run(MethodBase method, byte[] il, IList<ExceptionHandlingClause> handlers, Dictionary<int, Value?> locals)
    {
        // What the stack holds where branches meet, and what each path knows of the parameters.
        var states = new Dictionary<int, (List<Value?> Stack, Dictionary<int, string> Filters)>();
        foreach (var clause in handlers)
        {
            if (clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter)
            {
                states[clause.HandlerOffset] = ([null], []);
            }

            if (clause.Flags == ExceptionHandlingClauseOptions.Filter)
            {
                states[clause.FilterOffset] = ([null], []);
            }
        }

        var module = method.Module;
        var self = (module, method.MetadataToken);
        var typeArgs = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArgs = method is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : null;
        List<Value?>? stack = [];
        var filters = new Dictionary<int, string>();
        var at = 0;
        while (at < il.Length)
        {
            if (states.TryGetValue(at, out var joined))
            {
                (stack, filters) = stack is null ? ([.. joined.Stack], new(joined.Filters)) : (Merge(stack, joined.Stack), Meet(filters, joined.Filters));
            }

            stack ??= [];
            var code = il[at] == 0xfe ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            var operand = at;
            at += OperandSize(code.OperandType, il, at);

            Value? Pop()
            {
                if (stack.Count == 0)
                {
                    return null;
                }

                var top = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                return top;
            }

            void Branch(int target, Dictionary<int, string> known) =>
                states[target] = states.TryGetValue(target, out var there) ? (Merge(there.Stack, stack), Meet(there.Filters, known)) : ([.. stack], new(known));

            switch (code.OperandType)
            {
                case OperandType.ShortInlineBrTarget or OperandType.InlineBrTarget:
                    var target = at + (code.OperandType == OperandType.ShortInlineBrTarget ? (sbyte)il[operand] : BitConverter.ToInt32(il, operand));
                    var test = stack.LastOrDefault()?.Test;
                    PopPush(code, stack);
                    if (test is not null && (code == OpCodes.Brtrue || code == OpCodes.Brtrue_S || code == OpCodes.Brfalse || code == OpCodes.Brfalse_S))
                    {
                        // A branch on "parameter == constant" tells each path what the parameter is or is not.
                        var takenWhenTrue = code == OpCodes.Brtrue || code == OpCodes.Brtrue_S;
                        Branch(target, Known(filters, test, holds: takenWhenTrue));
                        filters = Known(filters, test, holds: !takenWhenTrue);
                    }
                    else
                    {
                        Branch(target, filters);
                    }

                    break;
                case OperandType.InlineSwitch:
                    Pop();
                    var cases = BitConverter.ToInt32(il, operand);
                    for (var k = 0; k < cases; k++)
                    {
                        Branch(at + BitConverter.ToInt32(il, operand + 4 + (4 * k)), filters);
                    }

                    break;
                case OperandType.InlineString:
                    // An empty string is the code's "none", never a key.
                    var text = module.ResolveString(BitConverter.ToInt32(il, operand));
                    stack.Add(text.Length == 0 ? new Value() : Value.Of(text));
                    break;
                case OperandType.InlineMethod when code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj:
                    Call(method, code, Resolve(() => module.ResolveMethod(BitConverter.ToInt32(il, operand), typeArgs, methodArgs)), stack);
                    break;
                case OperandType.InlineField:
                    Field(code, Resolve(() => module.ResolveField(BitConverter.ToInt32(il, operand), typeArgs, methodArgs)), stack);
                    break;
                default:
                    if (Constant(code, il, operand) is { } number)
                    {
                        stack.Add(Value.Of(number));
                    }
                    else if (ArgumentIndex(code, il, operand) is { } argument)
                    {
                        stack.Add(Value.Arg(self, argument, filters.GetValueOrDefault(argument, "")));
                    }
                    else if (LocalIndex(code, il, operand, out var store) is { } local)
                    {
                        if (store)
                        {
                            locals[local] = Value.Union(locals.GetValueOrDefault(local), Pop());
                        }
                        else
                        {
                            stack.Add(locals.GetValueOrDefault(local));
                        }
                    }
                    else if (code == OpCodes.Ldnull)
                    {
                        // A null is no key at all, unlike an unknown value.
                        stack.Add(new Value());
                    }
                    else if (code == OpCodes.Dup)
                    {
                        var top = Pop();
                        stack.Add(top);
                        stack.Add(top);
                    }
                    else if (code == OpCodes.Ret)
                    {
                        if (method is MethodInfo { ReturnType: var type } && type != typeof(void))
                        {
                            Return(method, Pop());
                        }
                    }
                    else
                    {
                        PopPush(code, stack);
                    }

                    break;
            }

            if (code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw || code == OpCodes.Endfinally || code == OpCodes.Leave || code == OpCodes.Leave_S)
            {
                stack = null;
                filters = [];
            }
        }
    }

    /// <summary>What both paths know where they meet.</summary>
    private static Dictionary<int, string> Meet(Dictionary<int, string> a, Dictionary<int, string> b) =>
        a.Where(entry => b.TryGetValue(entry.Key, out var other) && other == entry.Value).ToDictionary();

    /// <summary>What a path knows after a test of a parameter against a constant, on the side where the test <paramref name="holds"/> or not.</summary>
    private static Dictionary<int, string> Known(Dictionary<int, string> filters, Test test, bool holds)
    {
        var known = new Dictionary<int, string>(filters);
        var equal = test.Equal == holds;
        var before = known.GetValueOrDefault(test.Argument, "");
        known[test.Argument] = equal ? "=" + test.Constant : before.StartsWith('=') ? before : (before.Length == 0 ? "!" : before + "\n") + test.Constant;
        return known;
    }

    /// <summary>Whether a constant can be the parameter under what a path knows of it ("=a": only a; "!a\nb": neither a nor b).</summary>
    private static bool Passes(string filter, object constant)
    {
        var text = Text(constant);
        return filter.Length == 0 || constant is Pattern || (filter[0] == '=' ? filter[1..] == text : !filter[1..].Split('\n').Contains(text));
    }

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException or FileNotFoundException)
        {
            return null;
        }
    }

    private static List<Value?> Merge(List<Value?> a, List<Value?> b)
    {
        if (a.Count != b.Count)
        {
            return [.. b];
        }

        return [.. a.Zip(b, Value.Union)];
    }

    private void Return(MethodBase method, Value? value)
    {
        var key = (method.Module, method.MetadataToken);
        var before = returns.GetValueOrDefault(key);
        if (before is null ? value is not null : !before.Covers(value))
        {
            returns[key] = Value.Union(before, value);
            changed = true;
        }
    }

    private void Field(OpCode code, FieldInfo? field, List<Value?> stack)
    {
        Value? Pop()
        {
            var top = stack.Count > 0 ? stack[^1] : null;
            if (stack.Count > 0)
            {
                stack.RemoveAt(stack.Count - 1);
            }

            return top;
        }

        if (code == OpCodes.Ldsfld || code == OpCodes.Ldfld)
        {
            if (code == OpCodes.Ldfld)
            {
                Pop();
            }

            stack.Add(field is not null && fields.TryGetValue(field, out var held) ? held : null);
        }
        else if (code == OpCodes.Stsfld || code == OpCodes.Stfld)
        {
            var value = Pop();
            if (code == OpCodes.Stfld)
            {
                Pop();
            }

            if (field is null || Carried(field, value) is not { } carried)
            {
                return;
            }

            value = carried;
            var before = fields.GetValueOrDefault(field);
            if (before is null ? value is not null : !before.Covers(value))
            {
                fields[field] = Value.Union(before, value);
                changed = true;
            }
        }
        else
        {
            PopPush(code, stack);
        }
    }

    /// <summary>
    /// What a field keeps of a stored value. A static field, or the state of an async method or a
    /// lambda's captures, keeps it all: a parameter stored there is still its method's parameter.
    /// An auto-property keeps its constants. Other fields are data, shared by every object, and keep
    /// nothing: a chip's code or a tone's name stored in one object says nothing of another.
    /// </summary>
    private static Value? Carried(FieldInfo field, Value? value)
    {
        if (value is null || field.IsStatic || field.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute)) == true)
        {
            return value;
        }

        if (!field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) || value.Constants.Count == 0)
        {
            return null;
        }

        var constants = new Value();
        constants.Constants.UnionWith(value.Constants);
        return constants;
    }

    private void Call(MethodBase caller, OpCode code, MethodBase? callee, List<Value?> stack)
    {
        if (callee is null)
        {
            stack.Clear();
            return;
        }

        // Arguments are counted as the callee's IL counts them: a constructor's new object is its first.
        var parameters = callee.GetParameters();
        var first = code == OpCodes.Newobj ? 1 : 0;
        var args = new Value?[parameters.Length + (callee.IsStatic ? 0 : 1)];
        for (var k = args.Length - 1; k >= first; k--)
        {
            if (stack.Count > 0)
            {
                args[k] = stack[^1];
                stack.RemoveAt(stack.Count - 1);
            }
        }

        var key = (callee.Module, callee.MetadataToken);
        if (roots.TryGetValue(key, out var lookups))
        {
            foreach (var lookup in lookups)
            {
                if (lookup.KindOf(callee) is { } kind)
                {
                    Reach(caller, args, new Forward(lookup.Argument, kind, "", "", ""));
                }
            }
        }

        if (forwards.TryGetValue(key, out var passed))
        {
            foreach (var forward in passed.ToList())
            {
                Reach(caller, args, forward);
            }
        }

        var pushes = code == OpCodes.Newobj || (callee is MethodInfo info && info.ReturnType != typeof(void));
        if (!pushes)
        {
            return;
        }

        if (callee is MethodInfo { DeclaringType: var type, Name: "Concat" } && type == typeof(string) && parameters.All(p => p.ParameterType == typeof(string)))
        {
            stack.Add(Concat(args));
        }
        else if (callee is MethodInfo { DeclaringType: var owner, Name: "op_Equality" or "op_Inequality" or "Equals", IsStatic: true } && owner == typeof(string) && args.Length == 2)
        {
            stack.Add(Compare((caller.Module, caller.MetadataToken), args[0], args[1], callee.Name != "op_Inequality"));
        }
        else
        {
            stack.Add(Substitute(key, returns.GetValueOrDefault(key), args));
        }
    }

    /// <summary>A comparison of one of the method's own parameters with one constant, as a truth a branch can test; else anything.</summary>
    private static Value? Compare((Module, int) self, Value? a, Value? b, bool equal)
    {
        static bool IsParameter(Value? value, (Module, int) self) =>
            value is { Constants.Count: 0, Args.Count: 1 } && value.Args.Single() is { Prefix: "", Suffix: "" } arg && arg.Owner == self;

        var (parameter, constant) = IsParameter(a, self) ? (a, b) : (b, a);
        if (!IsParameter(parameter, self) || constant is not { Args.Count: 0, Constants.Count: 1 } || constant.Constants.Single() is not string text)
        {
            return null;
        }

        return new Value { Test = new Test(parameter!.Args.Single().Index, text, equal) };
    }

    /// <summary>A helper's result at a call: its constants, and each parameter it joins in replaced by what the call passes.</summary>
    private static Value? Substitute((Module, int) callee, Value? result, Value?[] args)
    {
        if (result is null || result.Args.Count == 0)
        {
            return result;
        }

        var value = new Value();
        value.Constants.UnionWith(result.Constants);
        foreach (var arg in result.Args)
        {
            if (arg.Owner != callee)
            {
                value.Args.Add(arg);
                continue;
            }

            if (arg.Index >= args.Length || Concat([Value.Of(arg.Prefix), Filtered(args[arg.Index], arg.Filter), Value.Of(arg.Suffix)]) is not { } joined)
            {
                return null;
            }

            value = Value.Union(value, joined);
            if (value is null)
            {
                return null;
            }
        }

        return value;
    }

    private void Reach(MethodBase caller, Value?[] args, Forward forward)
    {
        if (forward.Argument >= args.Length || args[forward.Argument] is not { } value)
        {
            return;
        }

        foreach (var constant in value.Constants.Where(constant => Passes(forward.Filter, constant)))
        {
            requests.Add(new Request(forward.Kind, forward.Prefix + Text(constant) + forward.Suffix, Where(caller)) { Pattern = constant is Pattern });
        }

        foreach (var arg in value.Args)
        {
            // What the helper's path knows of its parameter holds for a parameter passed on as it is.
            var filter = arg is { Prefix: "", Suffix: "" } ? Both(arg.Filter, forward.Filter) : arg.Filter;
            if (filter is null)
            {
                continue;
            }

            if (!forwards.TryGetValue(arg.Owner, out var set))
            {
                forwards[arg.Owner] = set = [];
            }

            changed |= set.Add(new Forward(arg.Index, forward.Kind, forward.Prefix + arg.Prefix, arg.Suffix + forward.Suffix, filter));
        }
    }

    /// <summary>What a value passed for a parameter can be on a path that knows something of the parameter.</summary>
    private static Value? Filtered(Value? value, string filter)
    {
        if (value is null || filter.Length == 0)
        {
            return value;
        }

        var kept = new Value();
        kept.Constants.UnionWith(value.Constants.Where(constant => Passes(filter, constant)));

        // A parameter passed on as it is carries what the path knows on to the caller's parameter.
        foreach (var arg in value.Args)
        {
            if (arg is not { Prefix: "", Suffix: "" })
            {
                kept.Args.Add(arg);
            }
            else if (Both(arg.Filter, filter) is { } both)
            {
                kept.Args.Add(arg with { Filter = both });
            }
        }

        return kept;
    }

    /// <summary>Both filters at once; null when no value passes both.</summary>
    private static string? Both(string a, string b)
    {
        if (a.Length == 0 || b.Length == 0)
        {
            return a + b;
        }

        if (a[0] == '=' || b[0] == '=')
        {
            var (only, other) = a[0] == '=' ? (a, b) : (b, a);
            return Passes(other, only[1..]) ? only : null;
        }

        return "!" + string.Join('\n', a[1..].Split('\n').Union(b[1..].Split('\n')));
    }

    /// <summary>
    /// A join of strings: constants when every part is one, a parameter between constants, else a
    /// pattern with "*" for each part that is not one constant ("main_area_name_*/main_area_name*").
    /// </summary>
    private static Value? Concat(Value?[] parts)
    {
        if (Exact(parts) is { } exact)
        {
            return exact;
        }

        var text = string.Concat(parts.Select(part => part is { Args.Count: 0, Constants.Count: 1 } ? Text(part.Constants.Single()) : "*"));
        while (text.Contains("**", StringComparison.Ordinal))
        {
            text = text.Replace("**", "*", StringComparison.Ordinal);
        }

        return text.Replace("*", "", StringComparison.Ordinal).Length < 3 ? null : Value.Of(new Pattern(text));
    }

    private static Value? Exact(Value?[] parts)
    {
        if (parts.Any(part => part is null))
        {
            return null;
        }

        var withArgs = parts.Select((part, index) => (part, index)).Where(p => p.part!.Args.Count > 0).ToList();
        if (withArgs.Count > 1)
        {
            return null;
        }

        if (withArgs.Count == 0)
        {
            IEnumerable<object> joined = [""];
            foreach (var part in parts)
            {
                joined = joined.SelectMany(head => part!.Constants.Select(c => Join(head, c)));
            }

            var value = new Value();
            value.Constants.UnionWith(joined.Take(MostValues + 1));
            return value.Constants.Count > MostValues ? null : value;
        }

        var at = withArgs[0].index;
        if (parts[at]!.Constants.Count > 0 || parts.Where((_, k) => k != at).Any(part => part!.Constants.Count != 1 || part.Constants.Single() is Pattern))
        {
            return null;
        }

        var prefix = string.Concat(parts.Take(at).Select(part => Text(part!.Constants.Single())));
        var suffix = string.Concat(parts.Skip(at + 1).Select(part => Text(part!.Constants.Single())));
        var result = new Value();
        result.Args.UnionWith(parts[at]!.Args.Select(arg => arg with { Prefix = prefix + arg.Prefix, Suffix = arg.Suffix + suffix }));
        return result;
    }

    /// <summary>Two joined constants; a pattern stays a pattern.</summary>
    private static object Join(object head, object tail) =>
        head is Pattern || tail is Pattern ? new Pattern(Text(head) + Text(tail)) : Text(head) + Text(tail);

    private static string Text(object constant) => constant is Pattern pattern ? pattern.Text : Convert.ToString(constant, System.Globalization.CultureInfo.InvariantCulture) ?? "";

    private static string Where(MethodBase method)
    {
        var type = method.DeclaringType;
        while (type is { DeclaringType: not null } && type.Name.Contains('<', StringComparison.Ordinal))
        {
            type = type.DeclaringType;
        }

        return type?.FullName ?? method.Name;
    }

    private static void PopPush(OpCode code, List<Value?> stack)
    {
        var pops = code.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8 or StackBehaviour.Popi_popr4
                or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
            StackBehaviour.Varpop => stack.Count,
            _ => 3,
        };
        var pushes = code.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            StackBehaviour.Varpush => 0,
            _ => 1,
        };

        // A conversion keeps what a number is; everything else computes something new.
        var kept = code.Name!.StartsWith("conv.", StringComparison.Ordinal) || code == OpCodes.Box ? stack.LastOrDefault() : null;
        stack.RemoveRange(Math.Max(0, stack.Count - pops), Math.Min(pops, stack.Count));
        for (var k = 0; k < pushes; k++)
        {
            stack.Add(kept);
        }
    }

    private static object? Constant(OpCode code, byte[] il, int operand)
    {
        if (code == OpCodes.Ldc_I4_M1)
        {
            return -1;
        }

        if (code.Value >= OpCodes.Ldc_I4_0.Value && code.Value <= OpCodes.Ldc_I4_8.Value)
        {
            return code.Value - OpCodes.Ldc_I4_0.Value;
        }

        if (code == OpCodes.Ldc_I4_S)
        {
            return (int)(sbyte)il[operand];
        }

        return code == OpCodes.Ldc_I4 ? BitConverter.ToInt32(il, operand) : null;
    }

    private static int? ArgumentIndex(OpCode code, byte[] il, int operand)
    {
        if (code.Value >= OpCodes.Ldarg_0.Value && code.Value <= OpCodes.Ldarg_3.Value)
        {
            return code.Value - OpCodes.Ldarg_0.Value;
        }

        if (code == OpCodes.Ldarg_S)
        {
            return il[operand];
        }

        return code == OpCodes.Ldarg ? BitConverter.ToUInt16(il, operand) : null;
    }

    private static int? LocalIndex(OpCode code, byte[] il, int operand, out bool store)
    {
        store = false;
        if (code.Value >= OpCodes.Ldloc_0.Value && code.Value <= OpCodes.Ldloc_3.Value)
        {
            return code.Value - OpCodes.Ldloc_0.Value;
        }

        if (code.Value >= OpCodes.Stloc_0.Value && code.Value <= OpCodes.Stloc_3.Value)
        {
            store = true;
            return code.Value - OpCodes.Stloc_0.Value;
        }

        if (code == OpCodes.Ldloc_S || code == OpCodes.Stloc_S)
        {
            store = code == OpCodes.Stloc_S;
            return il[operand];
        }

        if (code == OpCodes.Ldloc || code == OpCodes.Stloc)
        {
            store = code == OpCodes.Stloc;
            return BitConverter.ToUInt16(il, operand);
        }

        return null;
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
