namespace Cradle.Desktop.Rendering;

/// <summary>
/// The shaders every 3D draw goes through: the lit programs (lit per vertex: plain, patterned and baked
/// surfaces) and the sprite program, where a mode picks a soft blob shadow (1) or a particle sprite cut out of a
/// quad by a distance field (2).
/// </summary>
public static class ShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 matModel;
        uniform mat4 u_viewProj;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragSurface;
        void main()
        {
            vec4 position = matModel * vec4(vertexPosition, 1.0);
            fragPosition = position.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragSurface = vertexTangent;
            // Shadows and sprites are not lit: their normal is only turned, not corrected for scale.
            fragNormal = mat3(matModel) * vertexNormal;
            gl_Position = u_viewProj * position;
        }
        """;

    /// <summary>What every fragment program starts with: the vertex outputs, the material block and the light.</summary>
    private const string FragmentHeader = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragSurface;

        // One array, so that a draw changes its material with a single upload.
        uniform vec4 u_material[6];
        #define u_color u_material[0]
        #define u_patternColor u_material[1]
        #define u_pattern u_material[2]   // kind (0 none, 1 stripes, 2 checker, 3 dots), offset.xy, -
        #define u_scale u_material[3]     // pattern scale.xy, -, -
        #define u_surface u_material[4]   // gloss, unlit, mode (0 surface, 1 blob shadow, 2 sprite, 3 baked), sprite shape
        #define u_emission u_material[5].rgb
        uniform vec3 u_lightDir;
        uniform vec3 u_lightColor;
        uniform vec3 u_ambient;
        uniform vec3 u_viewPos;

        out vec4 finalColor;

        """;

    /// <summary>
    /// The vertex program of every lit surface: plain (the default), patterned (compiled with PATTERN) or baked
    /// batches (compiled with BAKED, whose vertices carry colour and gloss in the colour, emission and unlit in
    /// the tangent, under the material's tint); MATTE leaves out the glossy highlight's power, for the plain
    /// surfaces without gloss (most of them). It lights each vertex whole: wrapped diffuse, sky and ambient as a
    /// factor on the colour, then the rim and the highlight added on top, so the fragment programs are as cheap as
    /// a colour can be. The meshes are fine enough, for their size on screen, that the corners carry the light.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 matModel;
        // The model's cofactors, signed by its determinant: they turn normals as its inverse transpose does, up
        // to a scale (which the normalize drops). Worked out once a draw, not at every vertex.
        uniform vec3 u_normal[3];
        uniform mat4 u_viewProj;
        uniform vec4 u_material[6];
        uniform vec3 u_lightDir;   // normalized, from the light
        uniform vec3 u_lightColor;
        uniform vec3 u_ambient;
        uniform vec3 u_viewPos;
        #ifdef PATTERN
        out vec2 fragPatternUv;
        out vec3 fragBase;
        out vec3 fragPattern;
        #else
        out vec4 fragColor;
        #endif
        void main()
        {
        #ifdef BAKED
            vec3 albedo = u_material[0].rgb * vertexColor.rgb;
            float gloss = vertexColor.a;
            float unlit = vertexTangent.w;
            vec3 emission = vertexTangent.rgb;
        #else
            vec3 albedo = u_material[0].rgb;
            float gloss = u_material[4].x;
            float unlit = u_material[4].y;
            vec3 emission = u_material[5].rgb;
        #endif
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 mul = vec3(1.0);
            vec3 add = emission;
            float rim = 0.0;
            if (unlit < 0.5)
            {
                vec3 n = normalize(u_normal[0] * vertexNormal.x + u_normal[1] * vertexNormal.y + u_normal[2] * vertexNormal.z);
                vec3 v = normalize(u_viewPos - world.xyz);
                vec3 l = -u_lightDir;
                // Wrapped diffuse keeps the shadow side soft; the sky term lifts faces that look up.
                float diffuse = clamp((dot(n, l) + 0.35) / 1.35, 0.0, 1.0);
                float sky = 0.88 + 0.12 * n.y;
                // Lit faces show the authored colour; faces turned away fall to the ambient level.
                vec3 ambient = u_ambient * sky;
                mul = ambient + (vec3(1.0) - ambient) * u_lightColor * diffuse;
                float r = 1.0 - max(dot(n, v), 0.0);
                rim = (r * r * r) * 0.22;
                float h = max(dot(n, normalize(v + l)), 0.0);
                float highlight;
        #ifdef MATTE
                float h2 = h * h;
                float h4 = h2 * h2;
                highlight = h4 * h4 * h4 * 0.05;   // a matte surface's: exponent 12, weight 0.05
        #else
                if (gloss > 0.0) highlight = pow(h, mix(12.0, 90.0, gloss)) * (0.05 + 0.85 * gloss);
                else
                {
                    float h2 = h * h;
                    float h4 = h2 * h2;
                    highlight = h4 * h4 * h4 * 0.05;
                }
        #endif
                add += u_lightColor * highlight;
            }
            vec3 lit = min(albedo * mul + add + rim * mix(vec3(1.0), albedo, 0.4), vec3(1.0));
        #ifdef PATTERN
            // Both colours lit here, the pattern's already mixed by its strength: the light and the rim are linear
            // in the colour, so a pixel only has to mix the two.
            vec3 stripe = u_material[1].rgb;
            vec3 stripeLit = min(stripe * mul + add + rim * mix(vec3(1.0), stripe, 0.4), vec3(1.0));
            fragPatternUv = vertexTexCoord * u_material[3].xy + u_material[2].yz;
            fragBase = lit;
            fragPattern = mix(lit, stripeLit, u_material[1].a);
        #else
            fragColor = vec4(lit, u_material[0].a);
        #endif
            gl_Position = u_viewProj * world;
        }
        """;

    /// <summary>Plain lit surfaces and baked batches: the colour the vertices worked out, nothing more per pixel.</summary>
    public const string SurfaceFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// Patterned surfaces: per pixel only the pattern's mask (stripes, checker or dots, edges about one pixel
    /// soft), mixing the two colours the vertices lit. It never discards, so a software renderer can test depth
    /// before shading.
    /// </summary>
    public const string PatternFragment = """
        #version 330
        in vec2 fragPatternUv;
        in vec3 fragBase;
        in vec3 fragPattern;

        uniform vec4 u_material[6];
        #define u_color u_material[0]
        #define u_pattern u_material[2]   // kind (1 stripes, 2 checker, 3 dots), offset.xy, -

        out vec4 finalColor;

        // 1 on the outer half of every unit cell, with an edge about one pixel soft (w: the cell's share of a pixel).
        float band(float x, float w)
        {
            return clamp((abs(fract(x) - 0.5) - 0.25) * (0.5 / w) + 0.5, 0.0, 1.0);
        }

        void main()
        {
            vec2 uv = fragPatternUv;
            int kind = int(u_pattern.x + 0.5);
            float mask;
            if (kind == 1) mask = band(uv.x, max(fwidth(uv.x), 1e-4));
            else if (kind == 2)
            {
                vec2 w = max(fwidth(uv), vec2(1e-4));
                float a = band(uv.x, w.x);
                float b = band(uv.y, w.y);
                mask = a + b - 2.0 * a * b;
            }
            else
            {
                float d = length(fract(uv) - 0.5);
                float w = max(fwidth(d), 1e-4);
                mask = 1.0 - smoothstep(0.27 - w, 0.27 + w, d);
            }
            finalColor = vec4(mix(fragBase, fragPattern, mask), u_color.a);
        }
        """;

    /// <summary>The vertex programs for patterned surfaces, for baked batches and for surfaces without gloss.</summary>
    public static readonly string PatternVertex = LitVertex.Replace("#version 330\n", "#version 330\n#define PATTERN\n");
    public static readonly string BakedVertex = LitVertex.Replace("#version 330\n", "#version 330\n#define BAKED\n");
    public static readonly string MatteVertex = LitVertex.Replace("#version 330\n", "#version 330\n#define MATTE\n");

    /// <summary>Blob shadows and particle sprites, cut out of their quads (drawn after the opaque surfaces).</summary>
    public const string SpriteFragment = FragmentHeader + """

        float dot2(vec2 v) { return dot(v, v); }

        float sdHeart(vec2 p)
        {
            p.x = abs(p.x);
            if (p.y + p.x > 1.0) return sqrt(dot2(p - vec2(0.25, 0.75))) - sqrt(2.0) / 4.0;
            return sqrt(min(dot2(p - vec2(0.00, 1.00)), dot2(p - 0.5 * max(p.x + p.y, 0.0)))) * sign(p.x - p.y);
        }

        float sdStar5(vec2 p, float r, float rf)
        {
            const vec2 k1 = vec2(0.809016994375, -0.587785252292);
            const vec2 k2 = vec2(-k1.x, k1.y);
            p.x = abs(p.x);
            p -= 2.0 * max(dot(k1, p), 0.0) * k1;
            p -= 2.0 * max(dot(k2, p), 0.0) * k2;
            p.x = abs(p.x);
            p.y -= r;
            vec2 ba = rf * vec2(-k1.y, k1.x) - vec2(0, 1);
            float h = clamp(dot(p, ba) / dot(ba, ba), 0.0, r);
            return length(p - ba * h) * sign(p.y * ba.x - p.x * ba.y);
        }

        float cover(float d)
        {
            float w = max(fwidth(d), 1e-4);
            return clamp(0.5 - d / w, 0.0, 1.0);
        }

        vec4 sprite(vec2 p, int shape)
        {
            vec3 c = u_color.rgb;
            float a;
            if (shape == 0)        // heart
            {
                float d = sdHeart(p * 0.62 + vec2(0.0, 0.55));
                a = cover(d);
                c = mix(c, vec3(1.0), 0.45 * smoothstep(0.25, 0.0, length(p - vec2(-0.35, 0.35))));
            }
            else if (shape == 1)   // four-pointed sparkle with a glow
            {
                vec2 q = abs(p);
                float d = sqrt(q.x) + sqrt(q.y) - 1.0;
                a = max(cover(d * 0.6), 0.55 * exp(-5.0 * length(p)));
                c = mix(c, vec3(1.0), smoothstep(0.5, 0.0, length(p)));
            }
            else if (shape == 2)   // star
            {
                float d = sdStar5(vec2(p.x, -p.y - 0.08), 0.92, 0.5);
                a = cover(d);
                c *= 0.85 + 0.3 * clamp(p.y * 0.5 + 0.5, 0.0, 1.0);
            }
            else if (shape == 3)   // coin: rim, face, shine
            {
                float r = length(p);
                a = cover(r - 0.92);
                c *= mix(1.0, 0.78, smoothstep(0.66, 0.70, r) * (1.0 - smoothstep(0.74, 0.78, r)));
                c = mix(c, vec3(1.0), 0.5 * smoothstep(0.3, 0.0, length(p - vec2(-0.32, 0.38))));
            }
            else if (shape == 5)   // confetti strip
            {
                vec2 q = abs(p) - vec2(0.85, 0.42);
                a = cover(length(max(q, 0.0)) + min(max(q.x, q.y), 0.0));
            }
            else                   // round dot
            {
                a = cover(length(p) - 0.9);
                c = mix(c, vec3(1.0), 0.3 * smoothstep(0.5, 0.0, length(p - vec2(-0.3, 0.3))));
            }
            return vec4(c, a * u_color.a);
        }

        void main()
        {
            int mode = int(u_surface.z + 0.5);
            if (mode == 1)
            {
                float r = length(fragTexCoord * 2.0 - 1.0);
                float a = u_color.a * (1.0 - smoothstep(0.15, 1.0, r));
                if (a <= 0.002) discard;
                finalColor = vec4(u_color.rgb, a);
                return;
            }
            vec4 s = sprite(fragTexCoord * 2.0 - 1.0, int(u_surface.w + 0.5));
            if (s.a <= 0.002) discard;
            finalColor = s;
        }

        """;
}
