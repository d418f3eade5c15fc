using Quarrin.CameraModule.Core;
using Quarrin.CameraModule.Debugger.Interfaces;
using Tolvek.Core.Camera.Api;
using Tolvek.Engine.World;

namespace Quarrin.CameraModule.Debugger.Interfaces
{
    /// <summary>Asks the camera debugger to draw a line in the world for one frame.</summary>
    public interface ILineDebugger
    {
        event Action<Vector3, Vector3, Color> DrawDebugLine;
    }
}

namespace Quarrin.CameraModule.Debugger
{
    /// <summary>
    /// A developer's overlay over the map: the live camera's soft borders in green and hard borders in red, grey rings at the camera
    /// root and at the output camera, and the lines that the line debuggers ask for. It draws only while its node is shown.
    /// </summary>
    public sealed class CameraDebugger : Component
    {
        private static readonly Color Soft = new(0, 1, 0, 1);
        private static readonly Color Hard = new(1, 0, 0, 1);
        private static readonly Color Transform = new(0.5f, 0.5f, 0.5f, 1);

        [Wired]
        internal LineDrawing drawing = null!;

        [Wired]
        internal float sphereDebugRadius = 1;

        private readonly List<(Vector3 Start, Vector3 End, Color Color)> _asked = [];
        private List<ILineDebugger>? _lineDebuggers;

        [Inject]
        private readonly ICameraRoot _cameraRoot = null!;

        [Inject]
        private readonly ICameraModule _cameraModule = null!;

        [Inject]
        private readonly ICameraModuleExt _cameraModuleExt = null!;

        [Inject]
        private void Construct(List<ILineDebugger> lineDebuggers)
        {
            _lineDebuggers = lineDebuggers;
            foreach (var debugger in lineDebuggers)
                debugger.DrawDebugLine += DrawLine;
        }

        protected override void OnDestroy()
        {
            if (_lineDebuggers is null)
                return;
            foreach (var debugger in _lineDebuggers)
                debugger.DrawDebugLine -= DrawLine;
        }

        protected override void OnDisable()
        {
            drawing.Clear();
            _asked.Clear();
        }

        protected override void LateUpdate()
        {
            drawing.Clear();
            if (_cameraModule.OutputCamera is not { } camera || !camera.IsAlive())
                return;
            DebugBorders(camera);
            DebugCameraTransform(camera);
            foreach (var (start, end, color) in _asked)
                Line(camera, start, end, color);
            _asked.Clear();
        }

        /// <summary>A line asked for while the overlay is hidden is dropped, so that none piles up until it shows.</summary>
        private void DrawLine(Vector3 start, Vector3 end, Color color)
        {
            if (Node.ActiveInHierarchy)
                _asked.Add((start, end, color));
        }

        private void DebugBorders(Camera camera)
        {
            if (_cameraModuleExt.ActiveCamera?.Node.Get<CameraBorderDataProvider>()?.Provider is not { } borders)
                return;
            foreach (var line in borders.SoftBorders)
                Line(camera, line.Origin.Position, line.End.Position, Soft);
            foreach (var line in borders.HardBorders)
                Line(camera, line.Origin.Position, line.End.Position, Hard);
        }

        private void DebugCameraTransform(Camera camera)
        {
            Sphere(camera, _cameraRoot.Position);
            Sphere(camera, camera.Node.Position);
        }

        /// <summary>A line cut where it passes behind the camera, so that its visible part lands where it should.</summary>
        private void Line(Camera camera, Vector3 start, Vector3 end, Color color)
        {
            var (from, to) = (camera.WorldToScreenPoint(start), camera.WorldToScreenPoint(end));
            if (from.Z <= camera.NearClip && to.Z <= camera.NearClip)
                return;
            if (from.Z <= camera.NearClip || to.Z <= camera.NearClip)
            {
                var share = (camera.NearClip - from.Z) / (to.Z - from.Z);
                var cut = camera.WorldToScreenPoint(Vector3.Lerp(start, end, share + (from.Z < to.Z ? 1e-3f : -1e-3f)));
                (from, to) = from.Z <= camera.NearClip ? (cut, to) : (from, cut);
            }
            drawing.Line(new(from.X, from.Y), new(to.X, to.Y), color);
        }

        /// <summary>A sphere seen from the camera: a ring as large as the sphere looks at its distance.</summary>
        private void Sphere(Camera camera, Vector3 center)
        {
            var middle = camera.WorldToScreenPoint(center);
            if (middle.Z <= camera.NearClip)
                return;
            var side = Vector3.Transform(Vector3.UnitX, camera.Node.Rotation);
            var edge = camera.WorldToScreenPoint(center + side * sphereDebugRadius);
            var radius = Vector2.Distance(new(middle.X, middle.Y), new(edge.X, edge.Y));
            drawing.Ring(new(middle.X, middle.Y), Math.Max(radius, 2), Transform);
        }
    }
}
