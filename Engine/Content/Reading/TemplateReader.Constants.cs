/*
 * Turns JSON values into immutable engine values, boxed as exactly the type asked for.
 * ReadConstant picks a reader by type; vectors, quaternions and list colours all go through
 * ReadFloats, which in turn uses ReadNumber for each item. Every reader takes the location of its
 * value and throws the context's error with it, so a bad number inside a vector is reported with
 * its index.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

internal static partial class TemplateReader
{
    /// <summary>
    /// ReadConstant relies on this gate: its last line treats whatever is left over as four floats.
    /// </summary>
    private static bool IsConstantType(Type type) =>
        type == typeof(string) || type == typeof(bool) || type.IsEnum || IsNumber(type)
        || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4)
        || type == typeof(Quaternion) || type == typeof(Color);

    /// <summary>
    /// The range covers the integer types, float, double and decimal; bool and char come before
    /// SByte and stay out.
    /// </summary>
    private static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    /// <summary>Reads an immutable value; <paramref name="type"/> passed <see cref="IsConstantType"/>.</summary>
    private static object ReadConstant(Type type, JsonElement e, ReadContext ctx, string at)
    {
        if (type == typeof(string))
        {
            return ExpectString(e, ctx, at);
        }

        if (type == typeof(bool))
        {
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw ctx.Error(at, $"expected true or false, found {Describe(e)}"),
            };
        }

        // Must precede the number test, because an enum's type code is that of its underlying
        // integer type and IsNumber would accept it.
        if (type.IsEnum)
        {
            return ReadEnum(type, e, ctx, at);
        }

        if (IsNumber(type))
        {
            return ReadNumber(type, e, ctx, at);
        }

        if (type == typeof(Color))
        {
            return ReadColor(e, ctx, at);
        }

        // The length decides: [0, 90, 0] is read as angles, while [0, 0, 0, 1] falls through and
        // becomes the quaternion's own components.
        if (type == typeof(Quaternion) && e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 3)
        {
            // Designers think in Euler degrees; [x, y, z, w] stays available for exact values.
            var euler = ReadFloats(e, ctx, at, 3);
            return Rotations.FromEuler(euler[0], euler[1], euler[2]);
        }

        var n = ReadFloats(e, ctx, at, type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4);
        if (type == typeof(Vector2))
        {
            return new Vector2(n[0], n[1]);
        }

        if (type == typeof(Vector3))
        {
            return new Vector3(n[0], n[1], n[2]);
        }

        return type == typeof(Quaternion) ? new Quaternion(n[0], n[1], n[2], n[3]) : new Vector4(n[0], n[1], n[2], n[3]);
    }

    private static object ReadNumber(Type type, JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind != JsonValueKind.Number)
        {
            throw ctx.Error(at, $"expected a number, found {Describe(e)}");
        }

        var code = Type.GetTypeCode(type);
        if (code is TypeCode.Single or TypeCode.Double)
        {
            var d = e.GetDouble();
            // The cast to object keeps the float a float; without it the conditional would widen
            // both sides to double, and callers that unbox a float would fail.
            return code == TypeCode.Single ? (object)(float)d : d;
        }

        if (code == TypeCode.Decimal)
        {
            return e.GetDecimal();
        }

        // Judged by value, not spelling: 3.0 passes and 3.5 does not. A number too large for
        // decimal gets the same error.
        if (!e.TryGetDecimal(out var whole) || decimal.Truncate(whole) != whole)
        {
            throw ctx.Error(at, $"expected a whole number, found {e.GetRawText()}");
        }

        try
        {
            // Range is checked here by the conversion: 300 for a byte overflows and becomes the
            // error below.
            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw ctx.Error(at, $"{e.GetRawText()} does not fit in a {type.Name}");
        }
    }

    private static object ReadEnum(Type type, JsonElement e, ReadContext ctx, string at)
    {
        object? value = null;
        // Enum.TryParse would also accept digits in quotes, so "3" is turned away first; a number
        // has to be written as a JSON number. Names must match in case.
        if (e.ValueKind == JsonValueKind.String && !long.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            && Enum.TryParse(type, e.GetString(), ignoreCase: false, out var parsed))
        {
            value = parsed;
        }
        else if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var number))
        {
            value = Enum.ToObject(type, number);
        }

        var flags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        // Flags may combine: with members 1 and 2, the number 3 passes for a flags enum but is
        // refused for a plain one that does not name 3.
        if (value == null || (!flags && !Enum.IsDefined(type, value)))
        {
            throw ctx.Error(at, $"{Describe(e)} is not a {type.Name}: one of {string.Join(", ", Enum.GetNames(type))}");
        }

        return value;
    }

    private static Color ReadColor(JsonElement e, ReadContext ctx, string at)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHex(e.GetString()!, out var hex) ? hex : throw ctx.Error(at, $"{Describe(e)} is not a colour (\"#RRGGBB\" or \"#RRGGBBAA\")");
        }

        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 3)
        {
            var rgb = ReadFloats(e, ctx, at, 3);
            return new Color(rgb[0], rgb[1], rgb[2]);
        }

        // Everything but text and three-item lists ends here, so a list of two is reported as
        // needing four numbers.
        var rgba = ReadFloats(e, ctx, at, 4);
        return new Color(rgba[0], rgba[1], rgba[2], rgba[3]);
    }

    private static float[] ReadFloats(JsonElement e, ReadContext ctx, string at, int count)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
        {
            throw ctx.Error(at, $"expected a list of {count} numbers, found {Describe(e)}");
        }

        var values = new float[count];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // The cast unboxes, so ReadNumber must be asked for a float exactly.
            values[i] = (float)ReadNumber(typeof(float), item, ctx, $"{at}[{i}]");
            i++;
        }

        return values;
    }
}
