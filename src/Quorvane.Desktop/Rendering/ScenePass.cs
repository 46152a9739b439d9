/*
 * Renders one camera's view in up to two passes over the batches that ScenePlan prepares. Draw has
 * the plan built, fills the View block from it, draws the casters into the shadow map if there are
 * some, and then draws the visible surfaces into the given target. Both passes refill the same
 * instance buffer, so each uploads its own instances before it submits a batch. For a surface, the
 * style and the batch choose the program; blending, culling and bones are set next, and Submit
 * draws.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Draws what one camera sees, in linear light: first the sun's shadow map, then the surfaces.</summary>
internal sealed class ScenePass(GlDevice device) : IDisposable
{
    private readonly GL _gl = device.Gl;
    private readonly ScenePlan _plan = new(device.Quality.ShadowMapSize, device.Quality.ShadowDistance);
    private readonly SurfacePrograms _programs = new(device);
    private readonly ShadowMap _shadowMap = new(device.Gl, device.Quality.ShadowMapSize);
    private readonly GlBuffer _view = new(device.Gl, BufferTargetARB.UniformBuffer);
    private readonly GlBuffer _bones = new(device.Gl, BufferTargetARB.UniformBuffer);
    private readonly GlBuffer _instances = new(device.Gl, BufferTargetARB.ArrayBuffer);
    private readonly Matrix4x4[] _pose = new Matrix4x4[SkinnedRenderer.MaxBones];
    private readonly AffineRows[] _poseRows = new AffineRows[SkinnedRenderer.MaxBones];

    /// <summary>
    /// Valid once the plan is built. Without casters the map is neither cleared nor redrawn, so
    /// UseProgram reads this too and leaves Shadowed out, which keeps old depth from being used.
    /// </summary>
    private bool HasShadows => !_plan.Casters.Batches.IsEmpty;

    public void Draw(Camera camera, DrawTarget target)
    {
        // Must come first: the View block, HasShadows and both batch lists are read from the plan.
        _plan.Build(camera);
        _view.Fill([ViewUniforms.Of(camera, _plan, device.Quality)]);
        _view.BindTo(SurfacePrograms.ViewBinding);
        _gl.Enable(EnableCap.DepthTest);
        // Equal depth has to pass. After LayDownDepth the same triangles are drawn again at the
        // depth they have just written, and Less would reject them.
        _gl.DepthFunc(DepthFunction.Lequal);
        // A clear obeys the depth mask, and the last surface of an earlier Draw may have left it
        // off.
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);

        if (HasShadows) DrawShadows();
        DrawSurfaces(camera, target);

        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
    }

    public bool CanDraw(Shader shader) => _programs.Compiles(shader);

    public void Dispose()
    {
        _programs.Dispose();
        _shadowMap.Dispose();
        _view.Dispose();
        _bones.Dispose();
        _instances.Dispose();
    }

    private static SurfaceFeatures Skinning(in Batch batch) => batch.Skin is null ? SurfaceFeatures.None : SurfaceFeatures.Skinned;

    /// <summary>
    /// A factor without an arm of its own becomes One, which takes that side at full strength.
    /// </summary>
    private static BlendingFactor ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => BlendingFactor.Zero,
        BlendFactor.SourceAlpha => BlendingFactor.SrcAlpha,
        BlendFactor.OneMinusSourceAlpha => BlendingFactor.OneMinusSrcAlpha,
        _ => BlendingFactor.One,
    };

    private void DrawShadows()
    {
        _shadowMap.Target.Bind(_gl);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _instances.Fill(_plan.Casters.Instances);
        foreach (ref readonly var batch in _plan.Casters.Batches)
        {
            _programs.ForShadow(Skinning(batch)).Use();
            PrepareGeometry(batch);
            Submit(batch);
        }
    }

    private void DrawSurfaces(Camera camera, DrawTarget target)
    {
        // ClearMode.Nothing still clears the target, but to Color.Clear. The colour is multiplied
        // by its alpha: a linear red of 0.8 at alpha 0.5 is stored as 0.4.
        var background = camera.ClearMode == ClearMode.Nothing ? Color.Clear : camera.Background;
        var light = background.LinearRgb * background.A;
        target.Bind(_gl);
        _gl.ClearColor(light.X, light.Y, light.Z, background.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

        // Bound once for the whole loop, since UseProgram binds only to the base map and recolour
        // units.
        _gl.BindToUnit(SurfacePrograms.ShadowUnit, _shadowMap.Texture);
        _instances.Fill(_plan.Visible.Instances);
        foreach (ref readonly var batch in _plan.Visible.Batches)
        {
            ref readonly var style = ref batch.Material.Surface.Style;
            UseProgram(batch, style);
            SetBlending(style);
            PrepareGeometry(batch);
            if (style.Blends && style.WritesDepth) LayDownDepth(batch);
            Submit(batch);
        }
    }

    /// <summary>
    /// Gathers the features that pick the program. A skinned, opaque batch with a base map and no
    /// shadows gives Skinned | Textured, 1 + 2 = 3.
    /// </summary>
    private void UseProgram(in Batch batch, in SurfaceStyle style)
    {
        var features = Skinning(batch);
        if (style.Blends) features |= SurfaceFeatures.Blended;
        if (batch.ReceivesShadows && HasShadows) features |= SurfaceFeatures.Shadowed;
        if (TryBind(style.BaseMap, SurfacePrograms.BaseMapUnit)) features |= SurfaceFeatures.Textured;
        if (style.Recolor > 0 && TryBind(style.RecolorTable, SurfacePrograms.RecolorUnit)) features |= SurfaceFeatures.Recolored;

        var program = _programs.ForSurface(style.Shader, features);
        program.Use();
        // Batches of different styles can share one cached program, so these values are set again
        // for each batch.
        if (style.Shader == Shader.Clay)
        {
            program.Set("rim", style.Rim);
            program.Set("wrap", style.Wrap);
            program.Set("shadeColor", style.LinearShade);
            program.Set("recolor", style.Recolor);
            program.Set("recolorKeep", style.RecolorKeep);
        }
        else if (style.Shader == Shader.Water)
        {
            program.Set("ripple", style.Ripple);
            program.Set("flow", style.Flow);
            program.Set("speed", style.Speed);
        }
    }

    /// <summary>
    /// On false the unit keeps whatever was bound before, so the caller must leave the matching
    /// feature out.
    /// </summary>
    private bool TryBind(Texture? texture, int unit)
    {
        if (!texture.Exists()) return false;
        device.Textures[texture].Bind(unit);
        return true;
    }

    private void SetBlending(in SurfaceStyle style)
    {
        _gl.DepthMask(style.WritesDepth);
        _gl.Switch(EnableCap.Blend, style.Blends);
        if (!style.Blends) return;
        // Alpha ignores the style's factors and builds up as coverage: 0.5 drawn over 0.5 gives
        // 0.5 + 0.5 × 0.5 = 0.75.
        _gl.BlendFuncSeparate(ToGl(style.SourceBlend), ToGl(style.DestinationBlend), BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    private void PrepareGeometry(in Batch batch)
    {
        var cull = batch.Material.Surface.Style.Cull;
        _gl.Switch(EnableCap.CullFace, cull != CullMode.None);
        _gl.CullFace(cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);

        // The world is left-handed, so a triangle's corners run clockwise as seen from its front.
        _gl.FrontFace(batch.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (batch.Skin is not null) UploadPose(batch.Skin);
    }

    private void UploadPose(SkinnedRenderer skin)
    {
        var pose = skin.Pose(_pose);
        for (var i = 0; i < pose.Length; i++) _poseRows[i] = AffineRows.Of(pose[i]);
        // The whole array is uploaded, so the data has the same size for a skin of any bone count.
        // Rows past the end of this pose hold values from earlier ones.
        _bones.Fill<AffineRows>(_poseRows);
        _bones.BindTo(SurfacePrograms.BonesBinding);
    }

    /// <summary>A faded bush then shows only its nearest leaves, evenly, instead of every layer of them.</summary>
    private void LayDownDepth(in Batch batch)
    {
        // Only colour is held back; the caller has already turned depth writes on. Colour must be
        // open again before the second Submit, which draws the layer that is seen.
        _gl.ColorMask(false, false, false, false);
        Submit(batch);
        _gl.ColorMask(true, true, true, true);
    }

    private void Submit(in Batch batch)
    {
        // FirstInstance counts within the list last put into _instances, so the buffer and the
        // batch must come from the same half of the plan.
        device.Meshes[batch.Mesh].Draw(_instances, batch.FirstInstance, batch.InstanceCount);
        device.CountDraw(batch.Mesh.TriangleCount * batch.InstanceCount);
    }
}
