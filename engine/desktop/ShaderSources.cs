/*
 * Holds the shader text that ShaderLibrary pairs into programs, joined from constant pieces. A
 * fragment stage must be paired with a vertex stage that writes each input it reads: pixel-lit
 * fragments need fragNormal, faceted ones need fragLight, and the fog hole and range ring need
 * fragLocalPos, which only Vertex writes. Uniform and attribute names are a contract with Raylib
 * and with ShaderProgram, which look them up by text, so a renamed one is silently left unset. Raw
 * strings drop their last line break, so a joined piece continues on the line where the previous
 * one ended unless it opens with a blank line.
 */
namespace Engine.Desktop;

/// <summary>
/// GLSL of the built-in shaders. Lighting is done in the engine's left-handed world space: positions and
/// normals come through the object's own matrix, which has no Z flip; only the view matrix flips Z.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// Raylib fills the vertex attributes and the three matrices by these names. The fourth column
    /// of matModel is the object's translation, so fragOrigin is the same at each vertex and
    /// survives interpolation unchanged. The normal is passed with w = 0 so that translation cannot
    /// bend it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragOrigin;
        out vec3 fragLocalPos;
        void main()
        {
            fragLocalPos = vertexPosition;
            fragWorldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragOrigin = vec3(matModel[3]);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The same for many copies in one draw: each copy's object matrix comes as a vertex attribute.</summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragOrigin;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragOrigin = vec3(instanceTransform[3]);
            gl_Position = mvp * world;
        }
        """;

    // Shared lighting: a sun (lambert) over a sky/ground ambient, the low-poly look's soft contrast.
    const string Lighting = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        vec3 light(vec3 n)
        {
            float sun = max(dot(n, -lightDir), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return ambient + lightColor * sun;
        }
        vec3 shade(vec3 albedo, vec3 n)
        {
            return albedo * light(n);
        }
        """;

    /// <summary>
    /// For faceted meshes (each triangle's corners share one normal): the light is the same over a whole face,
    /// so it is worked out once per corner and not interpolated, instead of once per pixel.
    /// </summary>
    public const string FacetedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        out vec3 fragOrigin;
        flat out vec3 fragLight;
        """ + Lighting + """

        void main()
        {
            fragWorldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragLight = light(normalize(vec3(matNormal * vec4(vertexNormal, 0.0))));
            fragOrigin = vec3(matModel[3]);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Here mvp multiplies a position that is already in world space, so it must not contain the
    /// object's own transform. Normals go through the inverse transpose to stay perpendicular under
    /// uneven scale: with scale (2, 1, 1), the normal (1, 1, 0) becomes (0.5, 1, 0) before
    /// normalizing, whereas the plain matrix would give (2, 1, 0) and tilt the light the wrong way.
    /// </summary>
    public const string FacetedInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorldPos;
        out vec2 fragTexCoord;
        out vec3 fragOrigin;
        flat out vec3 fragLight;
        """ + Lighting + """

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorldPos = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragLight = light(normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal));
            fragOrigin = vec3(instanceTransform[3]);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Only multiplies by the light worked out per corner, so it needs no normal or light uniforms
    /// of its own. Flat inputs take one corner's value for the whole triangle, which is right only
    /// while its corners share a normal.
    /// </summary>
    public const string FacetedStandard = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            finalColor = vec4(albedo.rgb * fragLight, albedo.a);
        }
        """;

    /// <summary>
    /// The normal is normalized again because interpolation shortens it: halfway between two unit
    /// normals at right angles its length is about 0.71, which would darken the sun term. lightDir
    /// points the way the light travels, hence the minus sign in light(): with light going straight
    /// down, a face turned up gets full sun plus the sky ambient, a face turned down gets the
    /// ground ambient alone.
    /// </summary>
    public const string Standard = """
        #version 330
        in vec3 fragWorldPos;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragOrigin;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + Lighting + """

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            finalColor = vec4(shade(albedo.rgb, normalize(fragNormal)), albedo.a);
        }
        """;

    /// <summary>
    /// Alpha is multiplied along with the colour, so a transparent material colour fades the
    /// texture.
    /// </summary>
    public const string Unlit = """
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

    /// <summary>
    /// The order of the pieces matters: the first opens main and declares albedo and colour, the
    /// fog declares the distance d that the ring reads, and the end closes main. The ring comes
    /// after the fog, so fog does not dim it.
    /// </summary>
    public const string SeaOverlay = SeaOverlayPixelLit + SeaFog + SeaRing + SeaEnd;
    public const string FacetedSeaOverlay = SeaOverlayFaceted + SeaFog + SeaRing + SeaEnd;

    /// <summary>The same without the ring, for a sea whose ring radius is 0 (the ring would add nothing).</summary>
    public const string SeaOverlayWithoutRing = SeaOverlayPixelLit + SeaFog + SeaEnd;
    /// <summary>
    /// With the ring code gone the driver may drop the ring uniforms; their location is then -1 and
    /// the ShaderProgram setters skip them.
    /// </summary>
    public const string FacetedSeaOverlayWithoutRing = SeaOverlayFaceted + SeaFog + SeaEnd;

    /// <summary>
    /// Leaves main open, so it compiles only with the later pieces attached.
    /// </summary>
    const string SeaOverlayPixelLit = """
        #version 330
        in vec3 fragWorldPos;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragOrigin;
        """ + SeaOverlayUniforms + Lighting + """

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 colour = shade(albedo.rgb, normalize(fragNormal));
        """;

    /// <summary>
    /// Must declare the same albedo and colour variables as the pixel-lit opening, because the fog,
    /// ring and end pieces are shared by both.
    /// </summary>
    const string SeaOverlayFaceted = """
        #version 330
        in vec3 fragWorldPos;
        in vec2 fragTexCoord;
        in vec3 fragOrigin;
        flat in vec3 fragLight;
        """ + SeaOverlayUniforms + """

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 colour = albedo.rgb * fragLight;
        """;

    /// <summary>
    /// The blank last line keeps a line break at the end, so the next piece starts on its own line.
    /// </summary>
    const string SeaOverlayUniforms = """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform float fogRadius;
        uniform float fogSoftness;
        uniform vec4 ringColor;
        uniform float ringRadius;
        uniform float ringWidth;
        out vec4 finalColor;

        """;

    /// <summary>
    /// Distance is measured in world units on the ground plane from the object's origin; height
    /// does not count. With fogRadius 10 and fogSoftness 4, fog is 0 up to d = 10, 0.5 at 12 and 1
    /// from 14 on, each scaled by the fog colour's alpha. The 0.001 floor keeps the two smoothstep
    /// edges apart, since equal edges give an undefined result. A radius of 0 turns fog off.
    /// </summary>
    const string SeaFog = """

            float d = length(fragWorldPos.xz - fragOrigin.xz);
            if (fogRadius > 0.0)
            {
                float fog = smoothstep(fogRadius, fogRadius + max(fogSoftness, 0.001), d);
                colour = mix(colour, fogColor.rgb, fog * fogColor.a);
            }
        """;

    /// <summary>
    /// ringWidth is the full width, centred on ringRadius. With radius 10, width 2 and edge 0.1,
    /// the ring is solid from 9.1 to 10.9, half strength at 9 and 11, and gone beyond 11.1.
    /// fwidth(d) is how much d changes between neighbouring pixels, so the soft edge keeps about
    /// the same width on screen at any zoom.
    /// </summary>
    const string SeaRing = """

            if (ringRadius > 0.0)
            {
                float edge = max(fwidth(d), 0.001);
                float ring = 1.0 - smoothstep(ringWidth * 0.5 - edge, ringWidth * 0.5 + edge, abs(d - ringRadius));
                colour = mix(colour, ringColor.rgb, ring * ringColor.a);
            }
        """;

    /// <summary>
    /// Opacity comes from the albedo alone; fog and ring change only the colour.
    /// </summary>
    const string SeaEnd = """

            finalColor = vec4(colour, albedo.a);
        }
        """;

    /// <summary>A see-through sheet with a round clear hole around its origin, measured in the mesh's own units.</summary>
    public const string FogHole = """
        #version 330
        in vec3 fragLocalPos;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float holeRadius;
        uniform float holeSoftness;
        out vec4 finalColor;
        void main()
        {
            vec4 fog = texture(texture0, fragTexCoord) * colDiffuse;
            float amount = 1.0;
            if (holeRadius > 0.0)
            {
                float d = length(fragLocalPos.xz);
                amount = smoothstep(holeRadius, holeRadius + max(holeSoftness, 0.0001), d);
            }
            // The clear hole writes no depth, so what is drawn after the meshes (particles, sprites, texts) shows through.
            if (fog.a * amount < 0.01) discard;
            finalColor = vec4(fog.rgb, fog.a * amount);
        }
        """;

    /// <summary>A see-through range circle with a spreading pulse, measured in the mesh's own units (rim at 1).</summary>
    public const string RangeRing = """
        #version 330
        in vec3 fragLocalPos;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float ringWidth;
        uniform float pulseRadius;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse;
            float d = length(fragLocalPos.xz);
            float edge = max(fwidth(d), 0.001);
            float width = max(ringWidth, 0.001);
            float amount = smoothstep(1.0 - width - edge, 1.0 - width + edge, d) * (1.0 - smoothstep(1.0 - edge, 1.0 + edge, d));
            if (pulseRadius > 0.0 && pulseRadius <= 0.5)
            {
                float p = pulseRadius * 2.0;
                float fade = 1.0 - 0.6 * p;
                float front = 1.0 - smoothstep(width * 0.5 - edge, width * 0.5 + edge, abs(d - p));
                float glow = d < p ? 0.25 * d / max(p, 0.001) : 0.0;
                amount = max(amount, (front * 0.85 + glow) * fade);
            }
            if (colour.a * amount < 0.01) discard;
            finalColor = vec4(colour.rgb, colour.a * amount);
        }
        """;
}
