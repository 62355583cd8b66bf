# Resident memory of a process by owner, from /proc/PID/smaps: one "owner MB" line each, largest first.
# A mapping belongs to the library or file it maps; anonymous memory (the managed heap, malloc arenas,
# textures in a software renderer, thread stacks) is reported as one figure for the caller to split.
function owner(path) {
  if (path ~ /libLLVM|_dri\.so|libgallium|swrast|libGLX_mesa|libglapi|libGL|libEGL|libdrm|libvulkan|libgbm|libexpat|libz3/) return "Mesa software GL (libraries)"
  if (path ~ /libcoreclr|libclrjit|libhostfxr|libhostpolicy|libSystem\.|Microsoft\.NETCore\.App|\/dotnet$|System\.Private\.CoreLib|\/shared\/Microsoft|libclrgc/) return ".NET runtime (libraries)"
  if (path ~ /\.dll$/) return "managed assemblies (game and packages)"
  if (path ~ /libraylib|libglfw/) return "raylib"
  if (path ~ /fonts|\.ttf$|\.otf$/) return "font files"
  if (path ~ /\/Spades\.Desktop$|\/EmptyWindow$/) return "the executable"
  if (path == "[heap]") return "native heap (malloc: raylib, Mesa, runtime)"
  if (path ~ /^\[stack/) return "main thread stack"
  if (path ~ /^\[/) return "kernel mappings"
  if (path == "") return "anonymous (managed heap, arenas, Mesa buffers, thread stacks)"
  if (path ~ /\.so/) return "other system libraries (X11, libc, ...)"
  return "other files"
}
/^[0-9a-f]+-[0-9a-f]+ / { path = (NF >= 6) ? $6 : ""; for (i = 7; i <= NF; i++) path = path " " $i; who = owner(path); next }
/^Rss:/ { kb[who] += $2; total += $2 }
END {
  for (w in kb) printf "%9.1f MB  %s\n", kb[w] / 1024, w | "sort -rn"
  close("sort -rn")
  printf "%9.1f MB  total resident\n", total / 1024
}
