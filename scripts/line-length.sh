# Fails, naming each file and line, where C# source is wider than the formatter's max_line_length.
# A line that holds one string literal and nothing else may be wider: a text that players or files see stays whole,
# so that a search finds it.
set -euo pipefail
cd "$(dirname "$0")/.."

limit=$(sed -n 's/^max_line_length *= *//p' .editorconfig)
# Characters, not bytes: the Chinese texts count one to a character.
long=$(LC_ALL=C.UTF-8 grep -rnE --include='*.cs' --exclude-dir=bin --exclude-dir=obj "^.{$((limit + 1)),}" src tools tests |
  LC_ALL=C.UTF-8 grep -vE '^[^:]+:[0-9]+: *"([^"\\]|\\.)*"[;,)]*$' || true)
if [ -n "$long" ]; then
  echo "Lines wider than $limit characters:" >&2
  echo "$long" | cut -c1-200 >&2
  exit 1
fi
