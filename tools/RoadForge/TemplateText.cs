/*
 * Renders a piece as the exact text of its template file: two comment lines, then the JSON tree
 * that Root builds and Write prints recursively. The program compares this text character for
 * character with the file on disk, so any change here to spacing or field order makes existing
 * templates count as outdated.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace RoadForge;

/// <summary>
/// A piece's template file: a node on one line when it has no children, its children one a line
/// under it otherwise, so a diff shows which element moved.
/// </summary>
internal static class TemplateText
{
    public static string Of(Piece piece)
    {
        var text = new StringBuilder();
        // Line ends are a literal line feed, so the text doesn't vary with the operating system.
        // The description must be a single line, or its remainder would fall outside the comment.
        text.Append("// ").Append(piece.Description).Append('\n');
        text.Append("// Made by tools/RoadForge from its catalogue: change it there and run the tool again.\n");
        Write(text, Root(piece), 0, last: true);
        return text.ToString();
    }

    private static JsonObject Root(Piece piece)
    {
        var points = new JsonArray();
        for (var i = 0; i < piece.Points.Count; i++)
        {
            var p = piece.Points[i];
            points.Add(new JsonObject
            {
                ["name"] = $"P{i}",
                ["position"] = Json.Vec(p.Position),
                ["rotation"] = Json.Vec(p.Pitch, p.Yaw, 0f),
                ["components"] = new JsonArray(Json.Component("SplinePoint")),
            });
        }

        var spline = new JsonObject
        {
            ["name"] = "Spline",
            ["components"] = new JsonArray(
                Json.Component("Spline"),
                Json.Component("MeshRenderer", ("sharedMaterial", Json.Asset(piece.Material))),
                Json.Component(
                    "RoadCreator",
                    ("spline", Json.Ref("Spline")),
                    ("meshFilter", Json.Ref("Spline")),
                    ("width", piece.MeshWidth),
                    ("resolution", piece.Resolution))),
            ["children"] = points,
        };

        var children = new JsonArray(spline);
        foreach (var element in piece.Elements)
        {
            // A JsonNode can have only one parent: adding the piece's own element would tie it to
            // this tree, and rendering the same piece again would throw.
            children.Add(element.DeepClone());
        }

        return new JsonObject
        {
            ["name"] = piece.Name,
            ["components"] = new JsonArray(Json.Component("Road", ("spline", Json.Ref("Spline")), ("width", piece.RoadWidth))),
            ["children"] = children,
        };
    }

    private static void Write(StringBuilder text, JsonObject node, int depth, bool last)
    {
        var indent = new string(' ', depth * 2);
        var fields = string.Join(", ", node.Where(p => p.Key != "children").Select(p => $"\"{p.Key}\": {Compact(p.Value)}"));
        // An empty children array also takes the one-line form, and its key is dropped.
        if (node["children"] is not JsonArray { Count: > 0 } children)
        {
            text.Append(indent).Append("{ ").Append(fields).Append(last ? " }\n" : " },\n");
            return;
        }

        text.Append(indent).Append("{ ").Append(fields).Append(", \"children\": [\n");
        for (var i = 0; i < children.Count; i++)
        {
            // The root is at depth 0, the spline at 1 and its points at 2, so P0 is indented four
            // spaces.
            Write(text, children[i]!.AsObject(), depth + 1, i == children.Count - 1);
        }

        text.Append(indent).Append(last ? "] }\n" : "] },\n");
    }

    private static string Compact(JsonNode? value) => value?.ToJsonString() ?? "null";
}
