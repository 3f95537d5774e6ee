namespace Desktop;

/// <summary>
/// The GLSL of the world pass: a warm directional light with a sky-to-ground ambient and a touch of darkening near
/// the floor on walls and props, and an outline pass that pushes each vertex out along its normal. Both read a
/// shape's placement and colours as vertex inputs (see <see cref="WorldAttribute"/>), so one draw holds many shapes.
/// A shape has one colour and the light only needs its height, so that is all a triangle carries across: every
/// value passed on costs the software renderer's triangle setup.
/// </summary>
public static class WorldShaders
{
    public const string LIT_VERTEX = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 shapeColor;
        layout(location = 8) in mat4 shapeModel;
        layout(location = 12) in mat3 shapeNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        out vec3 fragNormal;
        out float fragHeight;
        flat out vec4 fragColor;
        void main()
        {
            vec4 world = shapeModel * vec4(vertexPosition, 1.0);
            fragHeight = world.y;
            fragNormal = normalize(shapeNormal * vertexNormal);
            fragColor = shapeColor;
            gl_Position = matProjection * (matView * world);
        }
        """;

    public const string LIT_FRAGMENT = """
        #version 330
        in vec3 fragNormal;
        in float fragHeight;
        flat in vec4 fragColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, lightDirection), 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            float nearFloor = mix(0.78, 1.0, smoothstep(0.0, 0.55, fragHeight));
            float occlusion = mix(nearFloor, 1.0, clamp(n.y, 0.0, 1.0));
            vec3 color = fragColor.rgb * (ambient + lightColor * diffuse) * occlusion;
            finalColor = vec4(color, fragColor.a);
        }
        """;

    public const string OUTLINE_VERTEX = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 4) in vec4 outlineColor;
        layout(location = 8) in mat4 shapeModel;
        layout(location = 12) in mat3 shapeNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        flat out vec4 fragColor;
        void main()
        {
            vec3 world = vec3(shapeModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(shapeNormal * vertexNormal);
            fragColor = outlineColor;
            gl_Position = matProjection * (matView * vec4(world + n * outlineWidth, 1.0));
        }
        """;

    public const string OUTLINE_FRAGMENT = """
        #version 330
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
