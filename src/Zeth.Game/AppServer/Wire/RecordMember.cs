using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using MessagePack;

namespace Zeth.Game.AppServer.Wire;

/// <summary>
/// A public field or property of a kind of record, as <see cref="Packing"/> writes it and a statement's arguments are
/// bound from it, read by code compiled once for the kind: reflection on every member of every record cost a server
/// more than the rest of an answer's packing.
/// </summary>
public class RecordMember(string name, Type type, Func<object, object?> value)
{
    static readonly ConcurrentDictionary<Type, RecordMember[]> Kinds = new();

    public string Name => name;

    /// <summary>The member's declared type.</summary>
    public Type Type => type;

    public object? Value(object record) => value(record);

    /// <summary>Writes the member's value as <see cref="Packing"/> writes that value alone.</summary>
    internal virtual void Write(ref MessagePackWriter writer, object record) =>
        Packing.Write(ref writer, value(record));

    /// <summary>
    /// The fields and then the readable properties without indices, in the order that reflection lists them; a name
    /// that comes twice keeps its first place and its last member, as a map filled in that order would.
    /// </summary>
    public static RecordMember[] Of(Type kind) => Kinds.GetOrAdd(kind, Read);

    static RecordMember[] Read(Type kind)
    {
        const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;
        List<RecordMember> members = [];
        var readable = kind.GetProperties(Visible)
            .Where(property => property.CanRead && property.GetIndexParameters() is []);
        foreach (var member in kind.GetFields(Visible).Concat<MemberInfo>(readable))
        {
            var made = Make(kind, member);
            int earlier = members.FindIndex(other => other.Name == member.Name);
            if (earlier >= 0)
                members[earlier] = made;
            else
                members.Add(made);
        }
        return [.. members];
    }

    static RecordMember Make(Type kind, MemberInfo member)
    {
        var record = Expression.Parameter(typeof(object), "record");
        var read = Expression.MakeMemberAccess(Expression.Convert(record, kind), member);
        var boxed = Compile<object?>(record, read);
        var type = read.Type;
        var plain = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        string name = member.Name;
        return plain switch
        {
            _ when plain == typeof(bool) => new Plain<bool>(name, type, boxed, Compile<bool>(record, read), WriteFlag),
            _ when plain == typeof(string) => new Plain<string?>(
                name,
                type,
                boxed,
                Compile<string?>(record, read),
                WriteText
            ),
            _ when plain == typeof(double) || plain == typeof(float) => new Plain<double>(
                name,
                type,
                boxed,
                Compile<double>(record, read),
                WriteReal
            ),
            _ when plain == typeof(ulong) && !type.IsEnum => new Plain<ulong>(
                name,
                type,
                boxed,
                Compile<ulong>(record, read),
                WriteUnsigned
            ),
            _ when IsSignedWidth(plain) => new Plain<long>(
                name,
                type,
                boxed,
                Compile<long>(record, read),
                WriteInteger
            ),
            _ => new RecordMember(name, type, boxed),
        };
    }

    /// <summary>The kinds that <see cref="Packing"/> writes as a signed 64-bit integer.</summary>
    static bool IsSignedWidth(Type type) =>
        type == typeof(int)
        || type == typeof(long)
        || type == typeof(uint)
        || type == typeof(short)
        || type == typeof(ushort)
        || type == typeof(byte)
        || type == typeof(sbyte);

    static Func<object, T> Compile<T>(ParameterExpression record, Expression read) =>
        Expression.Lambda<Func<object, T>>(Expression.Convert(read, typeof(T)), record).Compile();

    static void WriteFlag(ref MessagePackWriter writer, bool value) => writer.Write(value);

    static void WriteText(ref MessagePackWriter writer, string? value) => writer.Write(value);

    static void WriteReal(ref MessagePackWriter writer, double value) => writer.Write(value);

    static void WriteUnsigned(ref MessagePackWriter writer, ulong value) => writer.Write(value);

    static void WriteInteger(ref MessagePackWriter writer, long value) => writer.Write(value);

    delegate void Writer<T>(ref MessagePackWriter writer, T value);

    /// <summary>A member of a plain kind, written without boxing its value.</summary>
    sealed class Plain<T>(string name, Type type, Func<object, object?> value, Func<object, T> read, Writer<T> write)
        : RecordMember(name, type, value)
    {
        internal override void Write(ref MessagePackWriter writer, object record) => write(ref writer, read(record));
    }
}
