#!/usr/bin/env bash
# Window smoke test: start the real program in a virtual X display for a few seconds, let it save
# a screenshot and close, then check that it exited cleanly and that the picture is not blank.
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
command -v xvfb-run >/dev/null || need+=(xvfb)
command -v xauth >/dev/null || need+=(xauth)
ls /usr/lib/*/dri/swrast_dri.so >/dev/null 2>&1 || need+=(libgl1-mesa-dri)
command -v python3 >/dev/null || need+=(python3)
# A real typeface, so the screenshots show the text path players get rather than the built-in fallback.
fc-match -f '%{file}' sans:bold 2>/dev/null | grep -qiE '\.(ttf|otf)$' || need+=(fontconfig fonts-dejavu-core)
if [ ${#need[@]} -gt 0 ]; then
  echo "window smoke: installing ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq
  apt-get install -y -qq "${need[@]}" >/dev/null
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cat > "$work/check.py" <<'PY'
import struct, sys, zlib

path, least, scene = sys.argv[1], int(sys.argv[2]), sys.argv[3]
with open(path, "rb") as f:
    data = f.read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"window smoke: {path} is not a PNG")

pos, idat, header = 8, b"", None
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        header = struct.unpack(">IIBBBBB", body)
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length

width, height, depth, colour = header[:4]
if depth != 8 or colour not in (2, 6):
    sys.exit(f"window smoke: unexpected PNG format (depth {depth}, colour type {colour})")
bpp = 3 if colour == 2 else 4
raw, stride = zlib.decompress(idat), width * bpp
rows, prev, pos = [], bytearray(stride), 0
for _ in range(height):
    kind, line = raw[pos], bytearray(raw[pos + 1:pos + 1 + stride])
    pos += 1 + stride
    for i in range(stride):
        a = line[i - bpp] if i >= bpp else 0
        b = prev[i]
        c = prev[i - bpp] if i >= bpp else 0
        if kind == 1:
            line[i] = (line[i] + a) & 255
        elif kind == 2:
            line[i] = (line[i] + b) & 255
        elif kind == 3:
            line[i] = (line[i] + (a + b) // 2) & 255
        elif kind == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(bytes(line))
    prev = line

colours = {row[i:i + 3] for row in rows[::4] for i in range(0, stride, bpp * 4)}
print(f"window smoke ({scene}): {width}x{height} screenshot, {len(colours)} distinct colours sampled")
if len(colours) < least:
    sys.exit(f"window smoke ({scene}): the screenshot is nearly blank (fewer than {least} colours)")
PY

dotnet build desktop -c Debug --nologo -v quiet >/dev/null

# The menu (what a player first sees) and the level (the 3D road with its fog and UI).
smoke() {
  local scene=$1 least=$2 shot="$work/$1.png"
  local args=(--seconds 4 --screenshot "$shot" --data-dir "$work/data")
  [ "$scene" = default ] || args+=(--scene "$scene")
  set +e
  timeout 180 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project desktop --no-build -c Debug -- "${args[@]}" | tee "$work/$scene.log"
  local status=${PIPESTATUS[0]}
  set -e
  if [ "$status" -ne 0 ]; then
    echo "window smoke ($scene): the program exited with $status"
    exit 1
  fi
  if ! grep -q "window: text in " "$work/$scene.log"; then
    echo "window smoke ($scene): no typeface was loaded; text fell back to the built-in font"
    exit 1
  fi
  python3 "$work/check.py" "$shot" "$least" "$scene"
}

smoke default 4
smoke NivelUno 16

# The bench modes that need a display, briefly, in the same virtual display.
bash .ci/bench-smoke.sh display
echo "window smoke: passed"
