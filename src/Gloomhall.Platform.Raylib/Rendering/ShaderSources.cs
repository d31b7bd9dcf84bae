/*
 * Holds GLSL source text as constants, to be compiled in vertex and fragment pairs. LitVertex
 * works out light, eye offset, normal and texture coordinate at each vertex, and the three
 * fragment stages that start with LitFragmentHeader read those four under the same names.
 * UnlitVertex passes on only fragTexCoord, the one input UnlitFragment declares, so the lit
 * fragment stages can't be paired with it. Uniform names are a contract with ShaderProgram, which
 * looks them up by text: a name that doesn't match gets location -1, and setting it then does
 * nothing and reports nothing.
 */
namespace Gloomhall.Platform.Raylib;

/// <summary>
/// GLSL 330 programs. Under software GL every fragment costs, so the fragment stages do one texture
/// fetch and a handful of arithmetic; lighting is baked per vertex (two sets, picked by a uniform).
/// </summary>
internal static class ShaderSources
{
    /// <summary>Shared by the lit programs: the offset from the eye for the darkness, baked light set A or B, a per-vertex main light.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 _TilingOffset;
        uniform float _LightsOff;
        uniform float _UseBaked;
        uniform vec3 _Probe;
        uniform vec4 _ProbeDir;
        uniform vec4 _LightColor0X;
        uniform vec4 _WorldSpaceLightPos0X;
        uniform mat4 unity_WorldToLightX;
        uniform float _HasLightTexture;
        uniform sampler2D texture1;
        uniform vec3 _CameraPos;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragView;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 baked = mix(vertexColor.rgb, vertexTangent.rgb, _LightsOff) * 2.0;
            vec3 probe = _Probe * mix(1.0, 0.6 + 0.7 * max(dot(n, _ProbeDir.xyz), 0.0), _ProbeDir.w);
            vec3 light = mix(probe, baked, _UseBaked);
            vec3 toLight = _WorldSpaceLightPos0X.xyz - world.xyz * _WorldSpaceLightPos0X.w;
            float facing = dot(toLight, toLight) > 0.0 ? max(dot(n, normalize(toLight)), 0.0) : 0.0;
            float cookie = 1.0;
            if (_HasLightTexture > 0.5) cookie = textureLod(texture1, (unity_WorldToLightX * world).xy, 0.0).a;
            light += _LightColor0X.rgb * facing * cookie;
            fragLight = light;
            // Linear in the vertex, so interpolating it is exact and saves each pixel the subtraction.
            fragView = world.xyz - _CameraPos;
            fragNormal = n;
            fragTexCoord = vertexTexCoord * _TilingOffset.xy + _TilingOffset.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Inputs of the lit fragment stages and the vignette and grain they share.</summary>
    private const string LitFragmentHeader = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragView;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        // Scale and offset taking a window pixel to the viewport's centred -0.5..0.5 square.
        uniform vec4 _ScreenToCentred;
        uniform float _Time;
        // The grain's offset for this frame, stepped 60 times a second through 64 patterns.
        uniform float _GrainShift;
        out vec4 finalColor;
        float vignette(float strength)
        {
            vec2 q = gl_FragCoord.xy * _ScreenToCentred.xy + _ScreenToCentred.zw;
            return 1.0 - dot(q, q) * strength;
        }
        // Interleaved gradient noise: film grain from two fract() instead of a sine per pixel.
        float grain()
        {
            vec2 p = gl_FragCoord.xy + _GrainShift;
            return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715))));
        }

        """;

    /// <summary>The horror look: texture × light, darkness with distance, desaturation, brightness, blink, grain and vignette.</summary>
    public const string AtmosphereFragment = LitFragmentHeader + """
        uniform vec4 colDiffuse;
        uniform vec4 _FalloffColor;
        // Worked out once a frame rather than in every pixel: the falloff factor squared as a power
        // of two (0 with the falloff off), and the desaturation folded into the brightness (at twice
        // its value): the colour kept, and the grey mixed in.
        uniform float _FogRate;
        uniform float _ColourKept;
        uniform float _GreyMixed;
        uniform vec3 _Emission;
        uniform float _Alpha;
        // How hard the corners darken: closes in as the monster nears.
        uniform float _Vignette;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 c = albedo.rgb * fragLight;
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            // What glows keeps its colour while the rest drains: embers burn red in a grey view.
            c = c * _ColourKept + luma * _GreyMixed + _Emission * (_ColourKept + _GreyMixed);
            c = mix(_FalloffColor.rgb, c, exp2(dot(fragView, fragView) * _FogRate));
            c *= max(vignette(_Vignette), 0.0);
            c += (grain() - 0.5) * 0.03;
            finalColor = vec4(c, albedo.a * _Alpha);
        }
        """;

    /// <summary>
    /// The ghost: the atmosphere's look at the ghost's opacity, with a cold light on the edges that
    /// turn away from the eye, so it outlines itself in the dark, and faint bands of more and less
    /// presence climbing through it.
    /// </summary>
    public const string CharlieFragment = LitFragmentHeader + """
        uniform vec4 colDiffuse;
        uniform vec4 _FalloffColor;
        uniform float _FogRate;
        uniform float _ColourKept;
        uniform float _GreyMixed;
        uniform vec3 _Emission;
        uniform float _Alpha;
        uniform float _Vignette;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            float dist = length(fragView);
            float rim = 1.0 - abs(dot(normalize(fragNormal), fragView / max(dist, 0.0001)));
            rim *= rim;
            vec3 c = albedo.rgb * (fragLight + _Emission * 6.0) + vec3(0.09, 0.14, 0.18) * rim;
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = c * _ColourKept + luma * _GreyMixed;
            // Half the darkness's rate: the ghost is seen a little farther off than the walls.
            c = mix(_FalloffColor.rgb, c, exp2(dot(fragView, fragView) * _FogRate * 0.5));
            c *= max(vignette(_Vignette), 0.0);
            float bands = 0.86 + 0.14 * sin(fragTexCoord.y * 60.0 - _Time * 2.5);
            finalColor = vec4(c, clamp(albedo.a * _Alpha * bands * (0.8 + 0.45 * rim), 0.0, 1.0));
        }
        """;

    /// <summary>The monster's view: cold ghostly surfaces with bright rims, warm bodies burning through.</summary>
    public const string EnemyVisionFragment = LitFragmentHeader + """
        uniform float _Heat;
        uniform float _Bright;
        uniform float _Brightness;
        void main()
        {
            vec3 toEye = -fragView;
            float dist = length(toEye);
            float rim = 1.0 - abs(dot(normalize(fragNormal), toEye / max(dist, 0.0001)));
            rim *= rim;
            float lum = dot(texture(texture0, fragTexCoord).rgb, vec3(0.333));
            vec3 cold = (vec3(0.04, 0.10, 0.18) + vec3(0.10, 0.38, 0.46) * rim) * (0.6 + lum * 0.9) * exp(-dist * 0.05);
            vec3 hot = mix(vec3(1.0, 0.32, 0.05), vec3(1.0, 0.95, 0.7), rim);
            vec3 c = mix(cold, hot, _Heat);
            if (_Bright > 0.5) c *= _Brightness;
            c *= vignette(1.6);
            c *= 0.92 + 0.08 * sin(gl_FragCoord.y * 1.7 + _Time * 20.0);
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>Unlit and outline hull: optional extrusion away from the mesh centre, flat texture × colour.</summary>
    public const string UnlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform vec4 _TilingOffset;
        uniform float _OutlineWidth;
        uniform vec3 _HullCenter;
        out vec2 fragTexCoord;
        void main()
        {
            vec3 away = vertexPosition - _HullCenter;
            vec3 p = vertexPosition + (dot(away, away) > 0.0 ? normalize(away) * _OutlineWidth : vec3(0.0));
            fragTexCoord = vertexTexCoord * _TilingOffset.xy + _TilingOffset.zw;
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    /// <summary>
    /// Goes with UnlitVertex, whose only output is the texture coordinate, so light, distance
    /// darkness, vignette and grain don't touch what it draws. Alpha is multiplied along with the
    /// colour: a texel alpha of 0.5 under a colDiffuse alpha of 0.5 comes out as 0.25. Setting fog,
    /// light or emission on a program built from this pair is harmless, since those uniforms have
    /// no location in it. With _OutlineWidth at 0 the vertex stage adds nothing to the position, so
    /// one pair serves both plain surfaces and the widened hull.
    /// </summary>
    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse;
        }
        """;
}
