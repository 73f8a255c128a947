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
        out vec3 vAlbedo;
        out float vGlow;
        out vec4 vLightPosition;
        out float vReceives;
        void main() {
            vec4 world = aModel * vec4(aPosition, 1.0);
            vNormal = normalize(mat3(aModel) * aNormal);
            // Lit meshes are never textured, so the colour is taken into linear light once a corner.
            vAlbedo = pow(aColour.rgb * aTint.rgb, vec3(2.2));
            vReceives = aTint.a;
            vGlow = aGlow;
            vLightPosition = uLightSpace * world;
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// What stands still, drawn again from its kept pictures: only where each corner falls, in the view and on the
    /// map of what moves, since the pictures hold its colours. Its faces are flat, so the bias of the tap is worked out
    /// once a corner too. A point that takes no shadows is placed off the map.
    /// </summary>
    public const string StillKeptVertex = Header + MeshInputs + CornerOnMaps + """
        uniform mat4 uViewProjection;
        out vec4 vOnMap;
        void main() {
            vec4 world = aModel * vec4(aPosition, 1.0);
            vec3 p = cornerOnMaps(world);
            float b = bias(normalize(mat3(aModel) * aNormal));
            vOnMap = aTint.a >= 0.5 ? vec4(p, p.z - b * 2.0) : vec4(-1.0);
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>Lit meshes: the sun with its shadows, and light from above and below.</summary>
    public const string LitFragment = Header + LitShading + """
        out vec4 fragColour;
        void main() { fragColour = shade(min(stillHere(), movingHere())); }
        """;

    /// <summary>
    /// What moves, lit once a corner: its faces are flat and small on screen, so only the shadows and the tone are left
    /// to each pixel. A point that takes no shadows is placed off the maps.
    /// </summary>
    public const string MovingVertex = Header + MeshInputs + CornerOnMaps + """
        uniform mat4 uViewProjection;
        uniform vec3 uSun;
        uniform vec3 uAbove;
        uniform vec3 uBelow;
        out vec3 vInSun;
        out vec3 vAlways;
        out vec4 vOnMaps;
        void main() {
            vec4 world = aModel * vec4(aPosition, 1.0);
            vec3 normal = normalize(mat3(aModel) * aNormal);
            vec3 albedo = pow(aColour.rgb * aTint.rgb, vec3(2.2));
            vInSun = albedo * (1.0 - aGlow) * uSun * max(dot(normal, -uSunDirection), 0.0);
            vAlways = albedo * mix(mix(uBelow, uAbove, normal.y * 0.5 + 0.5), vec3(1.0), aGlow);
            vec3 p = cornerOnMaps(world);
            float b = bias(normal);
            vOnMaps = aTint.a >= 0.5 ? vec4(p.xy, p.z - b, p.z - b * 2.0) : vec4(-1.0);
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>One filtered tap on each of the sun's maps is soft enough at the size of what moves.</summary>
    public const string MovingFragment = Header + """
        in vec3 vInSun;
        in vec3 vAlways;
        in vec4 vOnMaps;
        uniform sampler2DShadow uShadow;
        uniform sampler2DShadow uMovingShadow;
        out vec4 fragColour;
        void main() {
            vec4 p = vOnMaps;
            float sunlit = p.x > 0.0 && p.x < 1.0 && p.y > 0.0 && p.y < 1.0 && p.z < 1.0
                ? min(texture(uShadow, p.xyz), texture(uMovingShadow, p.xyw)) : 1.0;
            vec3 colour = vAlways + vInSun * sunlit;
            colour = colour / (1.0 + 0.15 * colour);
            fragColour = vec4(pow(colour, vec3(1.0 / 2.2)), 1.0);
        }
        """;

    /// <summary>
    /// What stands still, lit for one of its two kept pictures: with nothing that moves in the sun's way, or in the
    /// shadow of something that moves.
    /// </summary>
    public const string StillViewFragment = Header + LitShading + """
        uniform float uMoving;
        out vec4 fragColour;
        void main() {
            vec3 p;
            fragColour = shade(onMaps(p) ? min(stillLight(p, bias(normalize(vNormal))), uMoving) : 1.0);
        }
        """;

    /// <summary>
    /// What stands still, from its two kept pictures, blended by the shadows of what moves. Both pictures are alike
    /// wherever nothing that moves can shadow a point, and a blend of them differs from lighting it afresh only
    /// across the soft edge of a moving shadow.
    /// </summary>
    public const string StillKeptFragment = Header + """
        in vec4 vOnMap;
        uniform sampler2DShadow uMovingShadow;
        uniform sampler2D uStillLit;
        uniform sampler2D uStillShaded;
        uniform ivec2 uStillOrigin;
        out vec4 fragColour;
        void main() {
            vec4 p = vOnMap;
            float sunlit = p.x > 0.0 && p.x < 1.0 && p.y > 0.0 && p.y < 1.0 && p.z < 1.0 ? texture(uMovingShadow, p.xyw) : 1.0;
            ivec2 at = ivec2(gl_FragCoord.xy) - uStillOrigin;
            fragColour = mix(texelFetch(uStillShaded, at, 0), texelFetch(uStillLit, at, 0), sunlit);
        }
        """;

    /// <summary>
    /// Names the face that each pixel shows, over the kept pass's own corners so that each face covers the same pixels:
    /// its number counted from the draw's first, and 0 for none, in the colour's three 8-bit channels.
    /// </summary>
    public const string StillFacesFragment = Header + """
        uniform int uFirst;
        out vec4 fragColour;
        void main() {
            uint name = uint(uFirst + gl_PrimitiveID + 1);
            fragColour = vec4(vec3(uvec3(name, name >> 8u, name >> 16u) & 255u) / 255.0, 1.0);
        }
        """;

    private const string LitShading = SunMaps + """
        in vec3 vAlbedo;
        in float vGlow;
        uniform vec3 uSun;
        uniform vec3 uAbove;
        uniform vec3 uBelow;
        float stillHere() {
            vec3 p;
            return onMaps(p) ? stillLight(p, bias(normalize(vNormal))) : 1.0;
        }
        // The colour of the point, with the given share of the sun reaching it.
        vec4 shade(float sunlit) {
            vec3 normal = normalize(vNormal);
            float facing = max(dot(normal, -uSunDirection), 0.0);
            vec3 light = uSun * facing * sunlit + mix(uBelow, uAbove, normal.y * 0.5 + 0.5);
            vec3 colour = mix(vAlbedo * light, vAlbedo, vGlow);
            colour = colour / (1.0 + 0.15 * colour);
            return vec4(pow(colour, vec3(1.0 / 2.2)), 1.0);
        }
        """;

    /// <summary>How far a tap on the sun's maps looks in front of a face, more for one that the sun grazes.</summary>
    private const string TapBias = """
        uniform vec3 uSunDirection;
        uniform float uShadowTexel;
        float bias(vec3 normal) { return uShadowTexel * (1.0 + 2.0 * (1.0 - abs(dot(normal, uSunDirection)))); }
        """;

    /// <summary>Where a corner falls on the sun's maps, for the stages that work the shadows out once a corner.</summary>
    private const string CornerOnMaps = TapBias + """
        uniform mat4 uLightSpace;
        vec3 cornerOnMaps(vec4 world) { return (uLightSpace * world).xyz * 0.5 + 0.5; }
        """;

    /// <summary>Where a point falls on the sun's maps, and how much light they leave it.</summary>
    private const string SunMaps = TapBias + """
        in vec3 vNormal;
        in vec4 vLightPosition;
        in float vReceives;
        uniform sampler2DShadow uShadow;
        uniform sampler2DShadow uMovingShadow;
        // Where the point falls on the sun's maps; a point off them, or one that takes no shadows, is in the sun.
        bool onMaps(out vec3 p) {
            p = vLightPosition.xyz / vLightPosition.w * 0.5 + 0.5;
            return vReceives >= 0.5 && p.x > 0.0 && p.x < 1.0 && p.y > 0.0 && p.y < 1.0 && p.z < 1.0;
        }
        // Four filtered taps half a texel apart on what stands still, each blending four texels so that the
        // edge comes out soft; one on what moves, which is small and quick.
        float stillLight(vec3 p, float bias) {
            float sum = 0.0;
            for (int x = 0; x < 2; x++)
                for (int y = 0; y < 2; y++)
                    sum += texture(uShadow, vec3(p.xy + (vec2(x, y) - 0.5) * uShadowTexel, p.z - bias));
            return sum / 4.0;
        }
        float movingHere() {
            vec3 p;
            return onMaps(p) ? texture(uMovingShadow, vec3(p.xy, p.z - bias(normalize(vNormal)) * 2.0)) : 1.0;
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
        out vec4 fragColour;
        void main() {
            fragColour = vec4(mix(uBottom, uTop, smoothstep(0.0, 1.0, vPlace.y)), 1.0);
        }
        """;

    /// <summary>How likely the cell at each pixel is to hold a star: it holds one above <see cref="StarChance"/>.</summary>
    public const string StarChanceFragment = Header + """
        out float fragChance;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        void main() {
            fragChance = hash(floor(gl_FragCoord.xy));
        }
        """;

    public const float StarChance = 0.985f;

    /// <summary>A square over a star's cell, as bright as its twinkle makes it now, fading towards the horizon.</summary>
    public const string StarVertex = Header + """
        layout(location = 0) in vec3 aStar;
        uniform float uStars;
        uniform float uTime;
        uniform float uChance;
        uniform vec2 uScreen;
        flat out float vStar;
        void main() {
            float chance = aStar.z;
            float twinkle = 0.65 + 0.35 * sin(uTime * (1.0 + chance * 3.0) + chance * 40.0);
            vStar = twinkle * uStars * (chance - uChance) * 66.0;
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            gl_Position = vec4((aStar.xy + corner) * 6.0 / uScreen * 2.0 - 1.0, 0.999, 1.0);
        }
        """;

    public const string StarFragment = Header + """
        flat in float vStar;
        uniform vec2 uScreen;
        uniform vec2 uOrigin;
        out vec4 fragColour;
        void main() {
            vec2 place = gl_FragCoord.xy - uOrigin;
            float glow = smoothstep(0.35, 0.0, length(fract(place / 6.0) - 0.5));
            fragColour = vec4(vec3(glow * vStar * smoothstep(0.25, 0.9, place.y / uScreen.y)), 0.0);
        }
        """;
}
