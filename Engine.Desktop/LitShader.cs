/*
 * Holds the two stages of the scene shader as strings, which link only while the outputs of the
 * first match the inputs of the second in name and type. The vertex stage hands on world-space
 * position and normal; the fragment stage builds the base colour, lights it, then fogs it. The
 * light, fog and view uniforms are this shader's own, so the drawing code must set them by these
 * exact names.
 */
namespace Engine.Desktop;

/// <summary>
/// GLSL 330 source of the scene shader: one directional light plus ambient, material colour times an
/// optional texture and vertex colour, and distance fog. Attribute and matrix names are raylib's
/// defaults, so <c>DrawMesh</c> feeds them without help.
/// </summary>
internal static class LitShader
{
    /// <summary>
    /// Position uses w = 1 so translation applies; the normal uses w = 0 so only its direction is
    /// transformed.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Expects lightDirection at unit length. The wrap gives full light at facing 1, about 0.17 at
    /// 0 and none from -0.2 down. Linear fog from 10 to 50 keeps 0.75 of the surface colour at
    /// distance 20, and the 0.0001 floor avoids dividing by zero when start equals end. Back faces
    /// flip their normal, and alpha passes through light and fog unchanged.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;   // the way the light travels
        uniform vec3 lightColor;       // colour times intensity
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int lit;               // 0 draws colour only
        uniform int fogMode;           // 0 off, 1 linear, 2 exponential, 3 exponential squared
        uniform vec3 fogColor;
        uniform vec3 fogParams;        // start, end, density
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (lit != 0)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                // A little wrap keeps the shadowed sides of toy-like blocks from going flat grey.
                float facing = dot(n, -lightDirection);
                float diffuse = clamp((facing + 0.2) / 1.2, 0.0, 1.0);
                color = base.rgb * (ambientColor + lightColor * diffuse);
            }
            if (fogMode != 0)
            {
                float d = length(viewPosition - fragPosition);
                float keep = 1.0;
                if (fogMode == 1) keep = clamp((fogParams.y - d) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
                else if (fogMode == 2) keep = exp(-fogParams.z * d);
                else keep = exp(-(fogParams.z * d) * (fogParams.z * d));
                color = mix(fogColor, color, keep);
            }
            finalColor = vec4(color, base.a);
        }
        """;
}
