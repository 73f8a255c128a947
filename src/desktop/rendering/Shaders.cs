namespace Korvanta.Desktop;

/// <summary>The GLSL of the world's passes.</summary>
internal static class Shaders
{
    private const string Header = "#version 330 core\n";

    /// <summary>Mesh corners, and each instance's placement and tint.</summary>
    private const string MeshInputs = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColour;
        layout(location = 3) in float aGlow;
        layout(location = 4) in vec2 aUv;
        layout(location = 5) in mat4 aModel;
        layout(location = 9) in vec4 aTint;
        """;

    public const string LitVertex = Header + MeshInputs + """
        uniform mat4 uViewProjection;
        uniform mat4 uLightSpace;
        out vec3 vNormal;
        out vec4 vColour;
        out float vGlow;
        out vec2 vUv;
        out vec4 vLightPosition;
        out float vReceives;
        void main() {
            vec4 world = aModel * vec4(aPosition, 1.0);
            vNormal = normalize(mat3(aModel) * aNormal);
            vColour = vec4(aColour.rgb * aTint.rgb, 1.0);
            vReceives = aTint.a;
            vGlow = aGlow;
            vUv = aUv;
            vLightPosition = uLightSpace * world;
            gl_Position = uViewProjection * world;
        }
        """;

    public const string LitFragment = Header + """
        in vec3 vNormal;
        in vec4 vColour;
        in float vGlow;
        in vec2 vUv;
        in vec4 vLightPosition;
        in float vReceives;
        uniform sampler2D uTexture;
        uniform sampler2DShadow uShadow;
        uniform sampler2DShadow uMovingShadow;
        uniform vec3 uSunDirection;
        uniform vec3 uSun;
        uniform vec3 uAbove;
        uniform vec3 uBelow;
        uniform float uShadowTexel;
        out vec4 fragColour;
        vec3 linear(vec3 c) { return pow(c, vec3(2.2)); }
        float sunlit(vec3 normal) {
            if (vReceives < 0.5) return 1.0;
            vec3 p = vLightPosition.xyz / vLightPosition.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = uShadowTexel * (1.0 + 2.0 * (1.0 - abs(dot(normal, uSunDirection))));
            // Four filtered taps half a texel apart on what stands still, each blending four texels so that the
            // edge comes out soft; one on what moves, which is small and quick.
            float sum = 0.0;
            for (int x = 0; x < 2; x++)
                for (int y = 0; y < 2; y++)
                    sum += texture(uShadow, vec3(p.xy + (vec2(x, y) - 0.5) * uShadowTexel, p.z - bias));
            return min(sum / 4.0, texture(uMovingShadow, vec3(p.xy, p.z - bias * 2.0)));
        }
        void main() {
            vec3 normal = normalize(vNormal);
            vec4 texel = texture(uTexture, vUv);
            vec3 albedo = linear(vColour.rgb * texel.rgb);
            float facing = max(dot(normal, -uSunDirection), 0.0);
            vec3 light = uSun * facing * sunlit(normal) + mix(uBelow, uAbove, normal.y * 0.5 + 0.5);
            vec3 colour = mix(albedo * light, albedo, vGlow);
            colour = colour / (1.0 + 0.15 * colour);
            fragColour = vec4(pow(colour, vec3(1.0 / 2.2)), 1.0);
        }
        """;

    public const string DepthVertex = Header + MeshInputs + """
        uniform mat4 uLightSpace;
        void main() { gl_Position = uLightSpace * aModel * vec4(aPosition, 1.0); }
        """;

    public const string DepthFragment = Header + "void main() { }\n";

    /// <summary>Unlit meshes, tinted and see-through.</summary>
    public const string FlatVertex = Header + MeshInputs + """
        uniform mat4 uViewProjection;
        out vec4 vColour;
        out vec2 vUv;
        void main() {
            vColour = aColour * aTint;
            vUv = aUv;
            gl_Position = uViewProjection * aModel * vec4(aPosition, 1.0);
        }
        """;

    public const string FlatFragment = Header + """
        in vec4 vColour;
        in vec2 vUv;
        uniform sampler2D uTexture;
        out vec4 fragColour;
        void main() { fragColour = texture(uTexture, vUv) * vec4(vColour.rgb * vColour.a, vColour.a); }
        """;

    /// <summary>Everything see-through is drawn premultiplied, so that one blend serves pictures and colours.</summary>
    public const string QuadFragment = FlatFragment;

    /// <summary>Quads made on the CPU each frame: sprites, lines, trails and particles.</summary>
    public const string QuadVertex = Header + """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColour;
        uniform mat4 uViewProjection;
        out vec4 vColour;
        out vec2 vUv;
        void main() {
            vColour = aColour;
            vUv = aUv;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    public const string SkyVertex = Header + """
        out vec2 vPlace;
        void main() {
            vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vPlace = corner;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.999, 1.0);
        }
        """;

    public const string SkyFragment = Header + """
        in vec2 vPlace;
        uniform vec3 uTop;
        uniform vec3 uBottom;
        uniform float uStars;
        uniform float uTime;
        uniform vec2 uScreen;
        out vec4 fragColour;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        void main() {
            float t = smoothstep(0.0, 1.0, vPlace.y);
            vec3 colour = mix(uBottom, uTop, t);
            vec2 cell = floor(vPlace * uScreen / 6.0);
            float star = hash(cell);
            if (star > 0.985) {
                vec2 inCell = fract(vPlace * uScreen / 6.0) - 0.5;
                float glow = smoothstep(0.35, 0.0, length(inCell));
                float twinkle = 0.65 + 0.35 * sin(uTime * (1.0 + star * 3.0) + star * 40.0);
                colour += vec3(glow * twinkle * uStars * smoothstep(0.25, 0.9, vPlace.y) * (star - 0.985) * 66.0);
            }
            fragColour = vec4(colour, 1.0);
        }
        """;
}
