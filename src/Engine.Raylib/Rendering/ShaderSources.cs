namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>The lighting shader's GLSL 330 source: sun, ambient, up to four point lights, distance fog (linear or exponential), and an optional sun shadow map.</summary>
internal static class ShaderSources
{
    public const int MaxPointLights = 4;

    public const string LitVertex = """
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
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The vertex shader for instanced draws: each instance's model matrix comes in as an attribute (raylib
    /// points its model-matrix location at it), and "mvp" holds only view and projection.
    /// </summary>
    /// <summary>
    /// Where every instanced shader takes its per-instance matrix (four slots, 8 to 11), past raylib's
    /// own attributes. raylib marks those slots per-instance on the mesh and never unmarks them, so
    /// two shaders that put the matrix elsewhere would turn each other's normals per-instance.
    /// </summary>
    public const int InstanceTransformLocation = 8;

    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragPosition = world.xyz;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The fragment shader, with the sun's shadow map sampled or not (a sampler left on a depth map slows
    /// every draw in software rendering), with the point-light loop or without it, and sampling the
    /// material's texture or not (meshes have none: sampling raylib's white texture cost some 6% of a
    /// mission frame; billboards have their soft disc).
    /// </summary>
    /// <param name="fog">False builds the variant for draws wholly nearer than linear fog's start, where it is none.</param>
    /// <param name="surface">Builds the variant for merged static geometry: the surface detail texture, picked per vertex, over world-space coordinates.</param>
    public static string LitFragmentFor(bool shadowMap, bool pointLights = true, bool textured = false, bool fog = true, bool surface = false)
    {
        var defines = (shadowMap ? "#define SHADOW_MAP\n" : "") + (pointLights ? "#define POINT_LIGHTS\n" : "") + (textured ? "#define TEXTURED\n" : "") + (fog ? "#define FOG\n" : "") + (surface ? "#define SURFACE\n" : "");
        return LitFragment.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);
    }

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform float unlit;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        #ifdef SHADOW_MAP
        // The sun's maps: shadowMap over the whole shadow distance and, with cascades, up to three smaller ones
        // nearer the eye (shadowMap1 the smallest); a point takes the smallest map it lies in.
        uniform mat4 lightVP;
        uniform sampler2D shadowMap;
        uniform int cascadeCount;
        uniform mat4 lightVP1;
        uniform sampler2D shadowMap1;
        uniform mat4 lightVP2;
        uniform sampler2D shadowMap2;
        uniform mat4 lightVP3;
        uniform sampler2D shadowMap3;
        float MapVisibility(sampler2D map, mat4 vp, vec3 n, out bool inside)
        {
            vec4 lp = vp * vec4(fragPosition, 1.0);
            vec3 pc = (lp.xyz / lp.w) * 0.5 + 0.5;
            inside = !(pc.x <= 0.0 || pc.x >= 1.0 || pc.y <= 0.0 || pc.y >= 1.0 || pc.z >= 1.0);
            if (!inside) return 1.0;
            float bias = max(0.002 * (1.0 - dot(n, -sunDirection)), 0.0006);
            vec2 texel = 0.5 / vec2(textureSize(map, 0));
            float lit = 0.0;
            lit += pc.z - bias > texture(map, pc.xy + vec2(-texel.x, -texel.y)).r ? 0.0 : 1.0;
            lit += pc.z - bias > texture(map, pc.xy + vec2(texel.x, -texel.y)).r ? 0.0 : 1.0;
            lit += pc.z - bias > texture(map, pc.xy + vec2(-texel.x, texel.y)).r ? 0.0 : 1.0;
            lit += pc.z - bias > texture(map, pc.xy + vec2(texel.x, texel.y)).r ? 0.0 : 1.0;
            return lit * 0.25;
        }
        float SunVisibility(vec3 n)
        {
            bool inside;
            float v;
            if (cascadeCount >= 1) { v = MapVisibility(shadowMap1, lightVP1, n, inside); if (inside) return v; }
            if (cascadeCount >= 2) { v = MapVisibility(shadowMap2, lightVP2, n, inside); if (inside) return v; }
            if (cascadeCount >= 3) { v = MapVisibility(shadowMap3, lightVP3, n, inside); if (inside) return v; }
            return MapVisibility(shadowMap, lightVP, n, inside);
        }
        #endif
        void main()
        {
            vec3 n = normalize(fragNormal);
            #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            #else
            vec4 base = colDiffuse * fragColor;
            #endif
            #ifdef SURFACE
            // One repeat every three metres, projected along the face's main axis; the vertex says which channel.
            vec3 an = abs(n);
            vec2 uv = an.y >= max(an.x, an.z) ? fragPosition.xz : (an.x >= an.z ? fragPosition.zy : fragPosition.xy);
            vec4 detail = texture(texture0, uv * 0.34);
            float kind = fragTexCoord.x;
            float grain = kind < 1.5 ? detail.r : kind < 2.5 ? detail.g : kind < 3.5 ? detail.b : kind < 4.5 ? detail.a : mix(detail.r, detail.b, 0.6);
            base.rgb *= kind < 0.5 ? 1.0 : 0.55 + 0.9 * grain;
            #endif
            float sun = max(dot(n, -sunDirection), 0.0);
            #ifdef SHADOW_MAP
            if (sun > 0.0) sun *= SunVisibility(n);
            #endif
            vec3 light = ambientColor + sunColor * sun;
            #ifdef POINT_LIGHTS
            for (int i = 0; i < 4; i++)
            {
                if (i >= pointCount) break;
                vec3 toLight = pointPosition[i] - fragPosition;
                float dist = length(toLight);
                float falloff = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * falloff * falloff * max(dot(n, toLight / max(dist, 0.0001)), 0.0);
            }
            #endif
            vec3 color = base.rgb * mix(light, vec3(1.0), unlit);
            #ifdef FOG
            float fog = 0.0;
            float dist = length(viewPos - fragPosition);
            if (fogParams.z > 0.0)
            {
                fog = 1.0 - exp(-fogParams.z * dist);
            }
            else if (fogParams.y > fogParams.x)
            {
                fog = clamp((dist - fogParams.x) / (fogParams.y - fogParams.x), 0.0, 1.0);
            }
            finalColor = vec4(mix(color, fogColor, fog), base.a);
            #else
            finalColor = vec4(color, base.a);
            #endif
        }
        """;
}
