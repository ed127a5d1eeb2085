namespace Tramo.Engine.Raylib;

/// <summary>
/// The shaders of the 3D scene: lambert lighting from directional lights, ambient light and
/// linear fog. The light is worked out per vertex and interpolated: under a software renderer
/// the cost of a scene is in its pixels, and the game's art is flat-shaded or gently curved, so
/// it looks the same as light worked out per pixel. The fog stays per pixel: a ground of a few
/// long triangles reaches from the eye's feet into the fog, and fog taken at its corners would
/// veil it all.
/// </summary>
internal static class Shaders
{
    // Surfaces are lit on the side the camera sees, so single-sided meshes (ground, road,
    // signs) read the same from either side.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec3 lightDir[4];
        uniform vec3 lightColor[4];
        uniform int lit;
        uniform vec3 viewPos;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragFromEye;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec4 colour = colDiffuse * vertexColor;
            if (lit == 1)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                if (dot(n, viewPos - position) < 0.0) n = -n;
                vec3 light = ambient;
                for (int i = 0; i < 4; i++)
                {
                    if (i >= lightCount) break;
                    light += max(dot(n, -lightDir[i]), 0.0) * lightColor[i];
                }
                colour.rgb *= light;
            }
            fragFromEye = position - viewPos;
            fragTexCoord = vertexTexCoord;
            fragColor = colour;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Shared by both vertex stages: the texture, the lit colour, the fog.
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragFromEye;
        uniform sampler2D texture0;
        uniform int fogOn;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 rgb = base.rgb;
            if (fogOn == 1)
                rgb = mix(fogColor, rgb, clamp((fogEnd - length(fragFromEye)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0));
            finalColor = vec4(rgb, base.a);
        }
        """;

    // Small meshes go through the draw batch already placed in the world and lit on the CPU
    // (their light is in the vertex colour); this stage only passes them on to be textured and fogged.
    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragFromEye;
        void main()
        {
            fragFromEye = vertexPosition - viewPos;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}
